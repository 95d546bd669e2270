using Restorer.Engine.Scenes;
using Restorer.Engine.Tasks;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;
using Restorer.Services.Localization;

namespace Restorer.App.Loading;

/// <summary>
/// The loading screen at the root of its template: it runs a queue of load units one after another, shows the
/// translated description of the running one, and fills its bar towards the progress that unit reports.
/// </summary>
public sealed class LoadingScreen : Behaviour, IProgress<float>
{
    public Slider _slider = null!;
    public Text _loadingInfo = null!;
    public CanvasGroup _canvasGroup = null!;

    /// <summary>Fill speed in slider units per second.</summary>
    public float _barSpeed = 1.5f;

    public float _fadeOutDuration = 0.35f;

    private float _targetProgress;
    private Queue<ILoadUnit>? _loadUnits;
    private ITranslator _translator = null!;

    /// <summary>True from the start of a queue until it has run out or a unit has failed.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>Raised when a queue has run out (not when a unit failed).</summary>
    public event Action? OnComplete;

    public void Setup(ITranslator translator) => _translator = translator;

    /// <summary>Runs the units in queue order; a failing unit ends the run, clears the loading state and fails the task.</summary>
    public async Task Load(Queue<ILoadUnit> loadUnits)
    {
        IsLoading = true;
        _loadUnits = loadUnits;
        try
        {
            while (loadUnits.Count > 0)
            {
                ResetFill();
                var unit = loadUnits.Dequeue();
                _loadingInfo.Value = _translator.Translate(unit.DescriptionToken);
                await unit.LoadAsync(this);
            }
        }
        finally
        {
            _loadUnits = null;
            IsLoading = false;
        }

        OnComplete?.Invoke();
    }

    /// <summary>Fades the screen out, then waits as long again (both in real time); once faded it lets the pointer through.</summary>
    public async Task Hide()
    {
        await Tween.To(() => _canvasGroup.Alpha, a => _canvasGroup.Alpha = a, 0f, _fadeOutDuration)
            .SetUnscaledTime()
            .SetLink(this);
        // Invisible, it must not swallow the clicks meant for what is now in view.
        _canvasGroup.BlocksRaycasts = false;
        await GameTask.Delay((int)(_fadeOutDuration * 1000f) / 1000f, unscaled: true);
    }

    public void Report(float value) => _targetProgress = value;

    public void ResetFill()
    {
        _slider.Value = 0f;
        _targetProgress = 0f;
    }

    protected override void Update()
    {
        if (_slider.Value >= _targetProgress) return;
        var step = _barSpeed * SceneObject.Scene!.Manager.Clock.DeltaTime;
        _slider.Value = MathF.Min(_slider.Value + step, _targetProgress);
    }
}
