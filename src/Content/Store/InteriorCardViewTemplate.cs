/*
 * Builds the template of one store card, laid out from top to bottom as icon tile, name and buy
 * button. The icon has no sprite and the name no text yet; InteriorCardView receives both, with
 * the card's rect and the buy button.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Content.Office;
using Restorer.Economy.Resources;
using Restorer.Economy.Store;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Content.Store;

/// <summary>A store card: the item's icon on a tile, its name, and the buy button with the coin and the price.</summary>
public static class InteriorCardViewTemplate
{
    public const string Key = AssetKey.InteriorCardView;
    /// <summary>
    /// The parts below are placed for this size: the name covers 230 to 278 and the buy button 380
    /// - 18 - 76 = 286 to 362, so a lower card would make them overlap.
    /// </summary>
    public static readonly Vector2 Size = new(310f, 380f);

    public static SceneObject Build()
    {
        var rect = RectTransform.At(Vector2.Zero, Vector2.Zero, Size, pivot: Vector2.Zero);
        var root = SceneObject.CreateTemplate(Key)
            .With(rect)
            .With(new Image { Sprite = OfficeUi.Panel(22), Type = ImageType.Sliced, Color = OfficeUi.Row });

        root.Child("IconBack")
            .With(RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(200f, 200f), pivot: new Vector2(0.5f, 0f)))
            .With(new Image { Sprite = OfficeUi.Panel(26), Type = ImageType.Sliced, Color = OfficeUi.Sheet, RaycastTarget = false });
        var icon = new Image { PreserveAspect = true, Color = OfficeUi.Ink, RaycastTarget = false };
        // Centred on the tile: (200 - 168) / 2 = 16 of border, hence the top at 18 + 16 = 34.
        root.Child("Icon")
            .With(RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(168f, 168f), pivot: new Vector2(0.5f, 0f)))
            .With(icon);

        var name = OfficeUi.Label(OfficeUi.Bold, 32f, OfficeUi.Ink, TextAnchor.MiddleCenter);
        name.AutoSize = true;
        name.MinSize = 18f;
        name.MaxSize = 32f;
        root.Child("Name").With(RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(280f, 48f), pivot: new Vector2(0.5f, 0f))).With(name);

        // At font size 32 the coin is 41.6 wide, which leaves the price 250 - 52 - 41.6 = 156.4.
        var buy = StoreUi.PriceButton(root, "Buy",
            RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(250f, 76f), pivot: new Vector2(0.5f, 1f)), "store_buy", 32f);

        // A pointer or frame at the buy button scrolls the whole card into view first.
        buy.SceneObject.AddComponent(new Restorer.Progress.Tutorials.ScrollElementNormalizer { _scrollElement = rect });
        root.With(new InteriorCardView { _rect = rect, _name = name, _icon = icon, _buyButton = buy });
        return root;
    }
}
