using System.Globalization;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Economy.Experience;

/// <summary>The HUD's level number and the bar filled by the share of the level's target reached.</summary>
public sealed class ExperienceView : Behaviour
{
    public Image _fill = null!;
    public Text _levelText = null!;
    private ExperienceService? _service;
    private bool _isBound;

    [Inject]
    public void Construct(ExperienceService service)
    {
        _service = service;
        if (IsActiveAndEnabled) Bind();
    }

    protected override void OnEnable() => Bind();

    protected override void OnDestroy()
    {
        if (_service == null || !_isBound) return;
        _service.OnExpChanged -= RedrawBar;
        _service.OnLevelChanged -= RedrawLevel;
        _service.OnInitialized -= OnServiceInitialized;
    }

    private void Bind()
    {
        if (_isBound || _service == null) return;
        _isBound = true;
        _service.OnExpChanged += RedrawBar;
        _service.OnLevelChanged += RedrawLevel;
        if (_service.IsInitialized) RedrawAll();
        else _service.OnInitialized += OnServiceInitialized;
    }

    private void OnServiceInitialized()
    {
        _service!.OnInitialized -= OnServiceInitialized;
        RedrawAll();
    }

    private void RedrawAll()
    {
        RedrawBar();
        RedrawLevel();
    }

    // The bar also moves on a level-up, when the surplus is measured against the new target.
    private void RedrawBar() => _fill.FillAmount = _service!.NormalizedExpDelta;

    private void RedrawLevel()
    {
        _levelText.Value = _service!.Level.ToString(CultureInfo.InvariantCulture);
        RedrawBar();
    }
}
