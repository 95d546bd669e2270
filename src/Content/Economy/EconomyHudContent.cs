using System.Numerics;
using Restorer.Content.UI;
using Restorer.Economy.Experience;
using Restorer.Economy.Resources;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.Economy;

/// <summary>
/// The economy's places on the HUD layer: the level badge and bar in the top-left corner, the balance row left
/// of the settings button in the top-right corner.
/// </summary>
public static class EconomyHudContent
{
    private static readonly Color PanelColour = Color.FromHex("#0B121AB0");
    private static readonly Color BadgeColour = Color.FromHex("#F2B84B");
    private static readonly Color BadgeInk = Color.FromHex("#1B2530");
    private static readonly Color BarBackColour = Color.FromHex("#FFFFFF2E");
    private static readonly Color BarFillColour = Color.FromHex("#7FD37A");

    public static ResourcesContainer BuildResourcesContainer(SceneObject hudLayer)
    {
        // The balance row is put back at anchored position zero whenever a request is presented, so it fills a slot
        // that holds the place.
        var slot = hudLayer.Child("ResourcesSlot")
            .With(RectTransform.At(new Vector2(1f, 0f), new Vector2(-144f, 36f), new Vector2(420f, 64f), pivot: new Vector2(1f, 0f)));
        var rect = RectTransform.Stretch();
        rect.AnchorMin = new Vector2(1f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(1f, 0f);
        rect.SizeDelta = new Vector2(420f, 64f);
        var container = new ResourcesContainer { _rectTransform = rect };
        slot.Child("Resources")
            .With(rect)
            .With(new HorizontalLayoutGroup { Spacing = 16f, ChildAlignment = TextAnchor.MiddleRight })
            .With(container);
        return container;
    }

    /// <summary>A dark pill with the level number on a gold badge and the level's progress bar beside it.</summary>
    public static ExperienceView BuildExperienceView(SceneObject hudLayer)
    {
        var bold = Font.Load(HudContent.FontPath("DejaVuSans-Bold.ttf"));
        var panel = hudLayer.Child("Experience")
            .With(RectTransform.At(Vector2.Zero, new Vector2(32f, 32f), new Vector2(340f, 88f), pivot: Vector2.Zero))
            .With(new Image { Sprite = RoundedPanel("ExperiencePanel", 22), Type = ImageType.Sliced, Color = PanelColour, RaycastTarget = false });

        var badge = panel.Child("LevelBadge")
            .With(RectTransform.At(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(68f, 68f), pivot: new Vector2(0f, 0.5f)))
            .With(new Image { Sprite = Icon("LevelBadge", p => Circle(p, new Vector2(32f), 31f)), Color = BadgeColour, RaycastTarget = false });
        // Levels run past 200, so three digits shrink to fit the badge.
        var level = new Text { Font = bold, Value = "1", FontSize = 34f, AutoSize = true, MinSize = 16f, MaxSize = 34f, Color = BadgeInk, Alignment = TextAnchor.MiddleCenter, Wrap = false, RaycastTarget = false };
        badge.Child("Level").With(RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 44f))).With(level);

        var barSprite = UiSprites.BuildHoldBar();
        var bar = panel.Child("Bar")
            .With(RectTransform.At(new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(224f, 20f), pivot: new Vector2(0f, 0.5f)))
            .With(new Image { Sprite = barSprite, Color = BarBackColour, RaycastTarget = false });
        var fill = new Image { Sprite = barSprite, Color = BarFillColour, Type = ImageType.Filled, FillAmount = 0f, RaycastTarget = false };
        bar.Child("Fill").With(RectTransform.Stretch()).With(fill);

        var view = new ExperienceView { _fill = fill, _levelText = level };
        panel.With(view);
        return view;
    }
}
