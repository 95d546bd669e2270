/*
 * Setup copies one tool's icon, name and button id onto the widget and keeps the tool as its
 * model.
 */
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;

namespace Restorer.World.Tools;

/// <summary>One button of the tools grid: the tool's icon and name.</summary>
public sealed class ItemView : Behaviour
{
    public RectTransform _rectTransform = null!;
    public Image? _icon;
    public Text? _nameText;
    public BaseButton _button = null!;

    private Item? _model;

    public RectTransform RectTransform => _rectTransform;
    public BaseButton Button => _button;
    public Item? Model => _model;

    public void Setup(Item model, string itemName)
    {
        _button?.ChangeButtonId(model.Config.ButtonId);
        _model = model;
        // The sprite is read once here, so a later change of the tool's icon shows only after
        // another Setup.
        if (_icon != null) _icon.Sprite = model.Icon;
        if (_nameText != null) _nameText.Value = itemName;
    }
}
