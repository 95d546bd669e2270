using System.Globalization;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Economy.Resources;

/// <summary>One balance widget: the currency's icon and its amount, following one resource model.</summary>
public sealed class ResourceView : Behaviour
{
    public Image _icon = null!;
    public Text _text = null!;

    private ResourcesService? _service;
    private ResourceModel? _resourceModel;

    /// <summary>The followed model's type; <see cref="ResourceType.None"/> before set-up.</summary>
    public ResourceType Type => _resourceModel?.Type ?? ResourceType.None;

    [Inject]
    public void Construct(ResourcesService service) => _service = service;

    /// <summary>Follows <paramref name="model"/> alone: a model followed before is let go, so a change redraws once.</summary>
    public void Setup(ResourceModel model)
    {
        if (_resourceModel != null) _resourceModel.OnChange -= Redraw;
        _resourceModel = model;
        model.OnChange += Redraw;
        _icon.Sprite = model.Sprite;
        Redraw();
    }

    /// <summary>The balance, never below zero, with two decimals.</summary>
    public void Redraw()
    {
        if (_resourceModel == null) return;
        _text.Value = MathF.Max(0f, _resourceModel.Value).ToString("F", CultureInfo.CurrentCulture);
        Redrawn++;
    }

    /// <summary>How many times the amount was redrawn (a check that one change redraws once).</summary>
    public int Redrawn { get; private set; }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (_resourceModel != null) _resourceModel.OnChange -= Redraw;
        _resourceModel = null;
    }
}
