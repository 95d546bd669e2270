using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;

namespace Restorer.Economy.Orders;

/// <summary>The card of one order in the orders window: photo, client, theme, difficulty stars and reward ranges.</summary>
public sealed class OrderView : Behaviour
{
    /// <summary>What a card shows for a range whose difficulty is no longer configured.</summary>
    public const string UnknownRange = "? - ?";

    public RectTransform _rect = null!;
    public Image _photo = null!;
    public Text _name = null!;
    public Text _theme = null!;
    public List<Image> _difficultIcons = new();
    public BaseButton _openButton = null!;
    public Text _soft = null!;
    public Text _xp = null!;

    private Order? _order;

    public RectTransform Rect => _rect;

    public Order? Order => _order;

    public event Action<Order>? OnClicked;

    protected override void Awake()
    {
        if (_openButton != null) _openButton.OnClick += RaiseClicked;
    }

    protected override void OnDestroy()
    {
        if (_openButton != null) _openButton.OnClick -= RaiseClicked;
    }

    /// <summary>Fills the card; a missing preset shows no stars and unknown ranges rather than failing.</summary>
    public void Setup(Order order, string sender, string theme, DifficultPreset? difficult, string buttonId, Sprite? icon)
    {
        _openButton.ChangeButtonId(buttonId);
        _order = order;
        _name.Value = sender;
        _theme.Value = theme;
        _soft.Value = Range(difficult?.MinSoft, difficult?.MaxSoft);
        _xp.Value = Range(difficult?.MinXp, difficult?.MaxXp);
        _photo.Sprite = icon;
        var stars = difficult?.Stars ?? 0;
        for (var i = 0; i < _difficultIcons.Count; i++) _difficultIcons[i].SceneObject.SetActive(i < stars);
    }

    internal static string Range(int? min, int? max) => min is { } a && max is { } b ? $"{a} - {b}" : UnknownRange;

    private void RaiseClicked()
    {
        if (_order != null) OnClicked?.Invoke(_order);
    }
}
