using System.Numerics;
using Restorer.Content.Office;
using Restorer.Economy.Resources;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Content.Store;

/// <summary>Pieces the store's templates share.</summary>
public static class StoreUi
{
    /// <summary>
    /// A buy button priced in soft currency, with the coin before the price. It leaves the payment to the
    /// arrangement, which takes it when the placement is confirmed.
    /// </summary>
    public static ResourceDealButton PriceButton(SceneObject parent, string name, RectTransform rect, string id, float fontSize)
    {
        var (root, button) = OfficeUi.Button(parent, name, rect, OfficeUi.Accent, id, new ResourceDealButton { _spendImmediately = false });
        var coin = new Image { Sprite = OfficeUi.Coin(), Color = OfficeUi.AccentDark, PreserveAspect = true, RaycastTarget = false };
        var iconSize = fontSize * 1.3f;
        root.Child("Coin")
            .With(RectTransform.At(new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(iconSize, iconSize), pivot: new Vector2(0f, 0.5f)))
            .With(coin);
        var price = OfficeUi.Label(OfficeUi.Bold, fontSize, OfficeUi.Ink, TextAnchor.MiddleCenter);
        price.AutoSize = true;
        price.MinSize = 16f;
        price.MaxSize = fontSize;
        price.RaycastTarget = false;
        root.Child("Price")
            .With(RectTransform.At(new Vector2(0f, 0.5f), new Vector2(30f + iconSize, 0f), new Vector2(rect.SizeDelta.X - 52f - iconSize, fontSize * 1.6f),
                pivot: new Vector2(0f, 0.5f)))
            .With(price);
        button._resourceImages = new List<Image> { coin };
        button._priceText = price;
        return button;
    }
}
