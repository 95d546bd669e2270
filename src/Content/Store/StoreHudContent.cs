using System.Numerics;
using Restorer.Content.Office;
using Restorer.Economy.Content;
using Restorer.Economy.Orders;
using Restorer.Economy.Store;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.Store;

/// <summary>The store button on the HUD, beside the orders button.</summary>
public static class StoreHudContent
{
    public const string OpenStoreButtonId = "OpenStore";
    public const string OrdersButtonContent = "ui_orders_button";
    public const string StoreButtonContent = "ui_store_button";

    /// <summary>
    /// The store button and the listeners that show it and the orders button once their content unlocks; the
    /// objects whose components the scene's scope must inject.
    /// </summary>
    public static IEnumerable<SceneObject> Build(SceneObject hudLayer)
    {
        var store = BuildStoreButton(hudLayer);
        yield return store.SceneObject;
        yield return Listener(hudLayer, "StoreButtonContent", StoreButtonContent, store.SceneObject).SceneObject;
        var orders = hudLayer.GetComponentsInChildren<OpenOrdersWindowButton>(includeInactive: true).FirstOrDefault();
        if (orders != null) yield return Listener(hudLayer, "OrdersButtonContent", OrdersButtonContent, orders.SceneObject).SceneObject;
    }

    /// <summary>A listener that keeps <paramref name="target"/> hidden until the content unlocks, then pops it in.</summary>
    public static UIContentListener Listener(SceneObject parent, string name, string contentId, SceneObject target)
    {
        var listener = new UIContentListener { _contentId = contentId, _disableWhenConditionFalse = { target }, _animateOnUnlock = true };
        parent.Child(name).With(listener);
        return listener;
    }

    public static OpenStoreWindowButton BuildStoreButton(SceneObject hudLayer)
    {
        var (root, button) = OfficeUi.Button(hudLayer, "StoreButton", OfficeUi.TopLeft(298f, 140f, 250f, 80f), OfficeUi.Hud,
            OpenStoreButtonId, new OpenStoreWindowButton());
        root.Child("Icon")
            .With(RectTransform.At(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(48f, 48f), pivot: new Vector2(0f, 0.5f)))
            .With(new Image { Sprite = Icon("StoreCartIcon", Cart), Color = OfficeUi.Accent, RaycastTarget = false });
        OfficeUi.Translated(root, "Label", RectTransform.At(new Vector2(0f, 0.5f), new Vector2(76f, 0f), new Vector2(160f, 56f), pivot: new Vector2(0f, 0.5f)),
            "store_button", OfficeUi.Bold, 32f, OfficeUi.HudInk, autoSize: true);
        Tutorials.TutorialContent.AddUnlockAnimation(root);
        return button;
    }

    // A cart rather than a bag: a bag with a handle reads as the padlock the unlock animation takes off.
    private static float Cart(Vector2 p) => Union(
        Capsule(p, new Vector2(5f, 12f), new Vector2(13f, 12f), 3f),
        Capsule(p, new Vector2(13f, 12f), new Vector2(20f, 44f), 3f),
        Box(p, new Vector2(37f, 29f), new Vector2(18f, 10f), 3f),
        Capsule(p, new Vector2(20f, 45f), new Vector2(52f, 45f), 3f),
        Circle(p, new Vector2(25f, 54f), 5f),
        Circle(p, new Vector2(48f, 54f), 5f));
}
