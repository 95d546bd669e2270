/*
 * Builds the office part of the HUD under a given layer and wires its components together by
 * direct reference. Build is the entry point and yields the object carrying each main component:
 * the orders button, the cursor hint and the quest view. The quest part is the most connected,
 * since its view needs the banner button, the texts, the flow text and the arrow, all of which are
 * made before it. Both icons are painted by the functions at the end. Vertical offsets count
 * downwards from the top edge.
 */
using System.Numerics;
using Restorer.Economy.Orders;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Progress.Quests;
using Restorer.UI.Buttons;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.Office;

/// <summary>The office loop on the HUD: the orders button under the level badge, the quest banner at the top centre.</summary>
public static class OfficeHudContent
{
    public const string OpenOrdersButtonId = "OpenOrders";
    public const string QuestBannerButtonId = "QuestBanner";

    /// <summary>The HUD objects whose components the scene's scope must inject.</summary>
    public static IEnumerable<SceneObject> Build(SceneObject hudLayer)
    {
        // As an iterator this creates nothing until the result is enumerated, and enumerating it
        // twice would build the HUD objects twice.
        yield return BuildOrdersButton(hudLayer).SceneObject;
        yield return BuildCursorHint(hudLayer).SceneObject;
        yield return BuildQuestBanner(hudLayer).SceneObject;
    }

    public static OpenOrdersWindowButton BuildOrdersButton(SceneObject hudLayer)
    {
        var (root, button) = OfficeUi.Button(hudLayer, "OrdersButton", OfficeUi.TopLeft(32f, 140f, 250f, 80f), OfficeUi.Hud,
            OpenOrdersButtonId, new OpenOrdersWindowButton());
        // The icon takes 16 to 64 of the button's width and the label 76 to 236 of its 250. The
        // image is no raycast target, so clicks on it reach the button.
        root.Child("Icon")
            .With(RectTransform.At(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(48f, 48f), pivot: new Vector2(0f, 0.5f)))
            .With(new Image { Sprite = Icon("ClipboardIcon", Clipboard), Color = OfficeUi.Accent, RaycastTarget = false });
        OfficeUi.Translated(root, "Label", RectTransform.At(new Vector2(0f, 0.5f), new Vector2(76f, 0f), new Vector2(160f, 56f), pivot: new Vector2(0f, 0.5f)),
            "orders_button", OfficeUi.Bold, 32f, OfficeUi.HudInk, autoSize: true);
        return button;
    }

    /// <summary>The cursor is locked for looking around, so the HUD says how to free it for the buttons.</summary>
    public static Text BuildCursorHint(SceneObject hudLayer)
    {
        // Starts at 228, just below the orders button, which ends at 140 + 80 = 220.
        var hint = OfficeUi.Translated(hudLayer, "CursorHint", OfficeUi.TopLeft(36f, 228f, 560f, 40f), "hud_cursor_hint", OfficeUi.Regular, 24f,
            OfficeUi.HudInk, autoSize: true);
        // The hint has no panel behind it, so the outline in the HUD's background colour keeps it
        // readable over the scene.
        hint.SceneObject.With(new Outline { EffectColor = OfficeUi.Hud, EffectDistance = new Vector2(1.5f, 1.5f) });
        return hint;
    }

    public static ActualQuestView BuildQuestBanner(SceneObject hudLayer)
    {
        // The view, the flow text and the arrow belong to this full-size holder and not to the
        // banner, so hiding the banner leaves them active.
        var holder = hudLayer.Child("Quest").With(RectTransform.Stretch());
        var bannerRect = RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(420f, 76f), pivot: new Vector2(0.5f, 0f));
        var (banner, button) = OfficeUi.Button(holder, "Banner", bannerRect, OfficeUi.Hud, QuestBannerButtonId, new BaseButton());
        button._punchScale = false;
        var content = banner.Child("Content").With(RectTransform.Stretch());
        var description = OfficeUi.Label(OfficeUi.Regular, 30f, OfficeUi.HudInk);
        // At 1100 this box is far wider than the banner's initial 420, so its own rectangle does
        // not confine a long description to that width.
        content.Child("Description").With(RectTransform.At(new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(1100f, 50f), pivot: new Vector2(0f, 0.5f))).With(description);
        var progress = OfficeUi.Label(OfficeUi.Bold, 30f, OfficeUi.Accent, TextAnchor.MiddleRight);
        // Anchored to the right edge, so it stays 28 from that edge whatever the banner's width.
        content.Child("Progress").With(RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(160f, 50f), pivot: new Vector2(1f, 0.5f))).With(progress);

        // An object with no visuals that only marks a position, below the banner's lower edge at
        // 36 + 76 = 112. The text has its own rectangle at the same offset, so moving the text
        // does not move its origin.
        var origin = RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 132f), new Vector2(10f, 10f));
        holder.Child("FlowOrigin").With(origin);
        var flowLabel = OfficeUi.Label(OfficeUi.Bold, 30f, OfficeUi.HudInk, TextAnchor.MiddleCenter);
        var flowRect = RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 132f), new Vector2(1200f, 50f));
        var flow = new FlowText { _text = flowLabel, _originPosition = origin };
        holder.Child("FlowText").With(flowRect).With(flowLabel).With(new Outline { EffectColor = OfficeUi.Hud, EffectDistance = new Vector2(2f, 2f) }).With(flow);

        // The same split as for the flow text: a bare marker for the target and a separate
        // rectangle for the arrow image, which both start at 150.
        var target = RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(10f, 10f));
        holder.Child("ArrowTarget").With(target);
        var arrowRect = RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(56f, 56f));
        var arrowImage = new Image { Sprite = Icon("QuestArrow", Arrow), Color = OfficeUi.Accent, RaycastTarget = false };
        holder.Child("Arrow").With(arrowRect).With(arrowImage);
        var arrow = new CompleteArrow { _arrowRect = arrowRect, _arrowImage = arrowImage, _targetPoint = target };
        holder.With(arrow);

        // The view holds the content, not the banner, as its quest object, and the banner's
        // rectangle as its background.
        var view = new ActualQuestView
        {
            _button = button,
            _background = bannerRect,
            _questObject = content,
            _description = description,
            _progress = progress,
            _widthPadding = 90f,
            _completeArrow = arrow,
            _flowText = flow,
        };
        holder.With(view);
        // Until the location's quests exist there is nothing to show.
        banner.SetActive(false);
        return view;
    }

    /// <summary>
    /// Coordinates grow downwards: the sheet spans 14 to 58, the clip sits across its top edge, and
    /// the last of the three text lines is shorter.
    /// </summary>
    private static float Clipboard(Vector2 p) => Union(
        Frame(p, new Vector2(32f, 36f), new Vector2(18f, 22f), 3.5f, 4f),
        Box(p, new Vector2(32f, 14f), new Vector2(9f, 5f), 2f),
        Capsule(p, new Vector2(24f, 30f), new Vector2(40f, 30f), 2.5f),
        Capsule(p, new Vector2(24f, 40f), new Vector2(40f, 40f), 2.5f),
        Capsule(p, new Vector2(24f, 50f), new Vector2(34f, 50f), 2.5f));

    /// <summary>
    /// The tip at 8 points up, since negative Y is upwards here, and the shaft runs below it from
    /// 28 to 56.
    /// </summary>
    private static float Arrow(Vector2 p) => Union(
        ArrowHead(p, new Vector2(32f, 8f), new Vector2(0f, -1f), 22f, 20f),
        Capsule(p, new Vector2(32f, 28f), new Vector2(32f, 56f), 6f));
}
