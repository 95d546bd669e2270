/*
 * Builds the template of the item details window. OfficeUi.Dialog supplies the root, backdrop,
 * panel and close cross; Build then puts the icon on the left and the name, hint and buy button in
 * a column at 460. Icon, name and button go to ItemDetailsWindow, to be filled for the item shown.
 */
using System.Numerics;
using Restorer.Content.Office;
using Restorer.Economy.Store;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Content.Store;

/// <summary>The item details: the icon on a tile, the name, how a bought item is placed and paid for, and the buy button.</summary>
public static class ItemDetailsWindowTemplate
{
    public const string Key = nameof(ItemDetailsWindow);
    public const string CloseButtonId = "ItemDetailsClose";
    public const string BackdropButtonId = "ItemDetailsBackdrop";
    public const string BuyButtonId = "ItemDetailsBuy";

    private const float Width = 1040f;
    private const float Height = 560f;

    public static SceneObject Build()
    {
        var (root, group, backdrop, panelRect, panel, close) = OfficeUi.Dialog(Key, BackdropButtonId, CloseButtonId, new Vector2(Width, Height));

        panel.Child("IconBack")
            .With(OfficeUi.TopLeft(56f, 64f, 360f, 360f))
            .With(new Image { Sprite = OfficeUi.Panel(26), Type = ImageType.Sliced, Color = OfficeUi.Sheet, RaycastTarget = false });
        var icon = new Image { PreserveAspect = true, Color = OfficeUi.Ink, RaycastTarget = false };
        // Inset by 30 on each side of the 360 tile: 56 + 30 = 86, 64 + 30 = 94 and 360 - 60 = 300.
        panel.Child("Icon").With(OfficeUi.TopLeft(86f, 94f, 300f, 300f)).With(icon);

        var name = OfficeUi.Label(OfficeUi.Bold, 52f, OfficeUi.Ink);
        name.AutoSize = true;
        name.MinSize = 24f;
        name.MaxSize = 52f;
        panel.Child("Name").With(OfficeUi.TopLeft(460f, 70f, 460f, 72f)).With(name);
        // A fixed token, the same for every item, so the window gets no reference to this text.
        var description = OfficeUi.Translated(panel, "Description", OfficeUi.TopLeft(460f, 160f, 520f, 200f), "store_details_hint", OfficeUi.Regular, 30f,
            OfficeUi.Muted, TextAnchor.UpperLeft);
        description.Wrap = true;

        // Starts 40 below the hint, which ends at 360. At font size 40 the coin is 52 wide,
        // leaving the price 360 - 52 - 52 = 256.
        var buy = StoreUi.PriceButton(panel, "Buy", OfficeUi.TopLeft(460f, 400f, 360f, 96f), BuyButtonId, 40f);

        root.With(new ItemDetailsWindow
        {
            _id = Key,
            _parentType = WindowParentType.OverHud,
            _canvasGroup = group,
            _closeButtons = new List<BaseButton> { close, backdrop },
            _animationTargets = new List<RectTransform> { panelRect },
            _icon = icon,
            _name = name,
            _button = buy,
        });
        return root;
    }
}
