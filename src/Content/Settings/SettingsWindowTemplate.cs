/*
 * Builds the template of the settings window. Build loads the fonts and sprites once, then adds
 * the backdrop, the card and three rows, each made by Row, which returns the DragSlider of its
 * setting. The SettingsWindow component comes last because it needs those sliders, both closing
 * buttons, the canvas group and the card's rect. Saved settings are not read here: each slider
 * simply starts at 1.
 */
using System.Numerics;
using Restorer.Content.Hints;
using Restorer.Content.UI;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Services.Audio;
using Restorer.UI.Buttons;
using Restorer.UI.Widgets;
using Restorer.UI.Windows;

namespace Restorer.Content.Settings;

/// <summary>
/// The settings window: a dimmed backdrop that closes it, and a card with a title, one row per setting (name,
/// slider, percentage) and a close button.
/// </summary>
public static class SettingsWindowTemplate
{
    /// <summary>
    /// The class name serves as both the template key and the window's _id, so renaming
    /// SettingsWindow changes both.
    /// </summary>
    public const string Key = nameof(SettingsWindow);
    public const string CloseButtonId = "SettingsClose";
    public const string BackdropButtonId = "SettingsBackdrop";
    private const string TitleToken = "settings_title";
    private const string DoneToken = "settings_done";

    private static readonly Color Backdrop = Color.FromHex("#0B121A99");
    private static readonly Color CardColour = Color.FromHex("#F2E9D8");
    private static readonly Color Ink = Color.FromHex("#1D2B3A");
    private static readonly Color Muted = Color.FromHex("#5B6877");
    private static readonly Color TrackColour = Color.FromHex("#D8CBB3");
    private static readonly Color Accent = Color.FromHex("#F2B84B");

    private const float CardWidth = 820f;
    /// <summary>
    /// Rows start at 150, 260 and 370 from the card's top, and the last ends at 430. The close
    /// button covers 500 to 580 of the card's 620, so a fourth row, 480 to 540, would run into it
    /// unless the card grows.
    /// </summary>
    private const float RowTop = 150f;
    private const float RowStep = 110f;
    private const float SliderWidth = 300f;

    public static SceneObject Build()
    {
        var regular = Font.Load(HudContent.FontPath("DejaVuSans.ttf"));
        var bold = Font.Load(HudContent.FontPath("DejaVuSans-Bold.ttf"));
        var panelSprite = IconPainter.RoundedPanel("SettingsPanel", 28);
        // Drawn in a 48 unit square: a circle of radius 22 around (24, 24) leaves a margin of 2 on
        // each side. Row shows it at 40 by 40.
        var knobSprite = IconPainter.Icon("SettingsKnob", p => IconPainter.Circle(p, new Vector2(24f), 22f), 48);
        var trackSprite = IconPainter.RoundedPanel("SettingsTrack", 8);

        var group = new CanvasGroup();
        var root = SceneObject.CreateTemplate(Key).With(RectTransform.Stretch()).With(group);

        var backdropButton = new BaseButton { _id = BackdropButtonId, _sound = UISoundType.UI_CloseClick };
        // Added before the card, so the card lies over it. The image stretches over the whole
        // root, which makes the area around the card a close button.
        root.Child("Backdrop")
            .With(RectTransform.Stretch())
            .With(new Image { Color = Backdrop })
            .With(new Button())
            .With(backdropButton);

        var cardRect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, 620f));
        // Unlike the texts, this image keeps its raycasts, so a press on an empty part of the card
        // does not fall through to the backdrop and close the window.
        var card = root.Child("Card")
            .With(cardRect)
            .With(new Image { Sprite = panelSprite, Type = ImageType.Sliced, Color = CardColour });
        // The text starts out holding its own token, and TranslatedText gets the same token to
        // look up. Keep the two equal, as the shared constant does here.
        card.Child("Title")
            .With(RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(CardWidth - 80f, 72f), pivot: new Vector2(0.5f, 0f)))
            .With(new Text { Font = bold, Value = TitleToken, FontSize = 56f, Color = Ink, Alignment = TextAnchor.MiddleCenter, Wrap = false, RaycastTarget = false })
            .With(new TranslatedText { _token = TitleToken });

        var music = Row(card, "Music", "settings_music", 0, regular, bold, trackSprite, knobSprite);
        var effects = Row(card, "Effects", "settings_effects", 1, regular, bold, trackSprite, knobSprite);
        var sensitivity = Row(card, "Sensitivity", "settings_sensitivity", 2, regular, bold, trackSprite, knobSprite);

        var closeButton = new BaseButton { _id = CloseButtonId, _punchScale = true, _sound = UISoundType.UI_CloseClick };
        // Anchor and pivot are at the bottom centre, so the button keeps its 40 from the card's
        // lower edge if the card's height changes.
        var close = card.Child("Close")
            .With(RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(260f, 80f), pivot: new Vector2(0.5f, 1f)))
            .With(new Image { Sprite = panelSprite, Type = ImageType.Sliced, Color = Accent })
            .With(new Button())
            .With(closeButton);
        close.Child("Label")
            .With(RectTransform.Stretch())
            .With(new Text { Font = bold, Value = DoneToken, FontSize = 36f, Color = Ink, Alignment = TextAnchor.MiddleCenter, Wrap = false, RaycastTarget = false })
            .With(new TranslatedText { _token = DoneToken });

        // Both buttons go into _closeButtons, so the cross-free card closes from its button or
        // from the backdrop. Only the card's rect is an animation target; the backdrop is not
        // moved with it.
        root.With(new SettingsWindow
        {
            _id = Key,
            _parentType = WindowParentType.OverHud,
            _canvasGroup = group,
            _closeButtons = new List<BaseButton> { closeButton, backdropButton },
            _musicSlider = music,
            _soundsSliders = effects,
            _sensitivitySlider = sensitivity,
            _animationTargets = new List<RectTransform> { cardRect },
        });
        return root;
    }

    /// <summary>
    /// Adds one row to the card and returns its DragSlider. Across the 820 wide card the label
    /// takes 60 to 320, the slider 330 to 630 and the value 670 to 760, which leaves 60 free at
    /// either edge. The name prefixes the row's object names, so it must differ between rows.
    /// </summary>
    private static DragSlider Row(SceneObject card, string name, string labelToken, int index, Font regular, Font bold, Sprite trackSprite, Sprite knobSprite)
    {
        var top = RowTop + index * RowStep;
        card.Child(name + "Label")
            .With(RectTransform.At(Vector2.Zero, new Vector2(60f, top), new Vector2(260f, 60f), pivot: Vector2.Zero))
            .With(new Text { Font = regular, Value = labelToken, FontSize = 32f, Color = Ink, Alignment = TextAnchor.MiddleLeft, Wrap = false, AutoSize = true, MinSize = 20f, MaxSize = 32f, RaycastTarget = false })
            .With(new TranslatedText { _token = labelToken });

        // The hit area is taller than the track so the slider is easy to grab.
        var slider = card.Child(name + "Slider")
            .With(RectTransform.At(Vector2.Zero, new Vector2(330f, top), new Vector2(SliderWidth, 60f), pivot: Vector2.Zero))
            .With(new Image { Color = Color.Clear });
        // The track is centred vertically in the 60 high hit area. Track, fill and handle all
        // ignore raycasts, so a press anywhere on them reaches the slider object, which carries
        // the DragSlider.
        var trackRect = RectTransform.At(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(SliderWidth, 16f), pivot: new Vector2(0f, 0.5f));
        var track = slider.Child("Track").With(trackRect).With(new Image { Sprite = trackSprite, Type = ImageType.Sliced, Color = TrackColour, RaycastTarget = false });
        var fill = new Image { Sprite = trackSprite, Type = ImageType.Filled, Color = Accent, RaycastTarget = false };
        track.Child("Fill").With(RectTransform.Stretch()).With(fill);
        // Anchored to the track's right end, which matches the starting value of 1. At either end
        // the knob sticks out by half its width: 630 + 20 = 650, still short of the value text at
        // 670.
        var handle = RectTransform.At(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));
        track.Child("Handle").With(handle).With(new Image { Sprite = knobSprite, Color = Ink, RaycastTarget = false });

        // Left without a text here; the DragSlider receives it as its _valueLabel.
        var value = new Text { Font = bold, FontSize = 30f, Color = Muted, Alignment = TextAnchor.MiddleRight, Wrap = false, RaycastTarget = false };
        card.Child(name + "Value")
            .With(RectTransform.At(Vector2.Zero, new Vector2(CardWidth - 150f, top), new Vector2(90f, 60f), pivot: Vector2.Zero))
            .With(value);

        // The Slider holds the range and the fill image, while the DragSlider ties it to the
        // track, handle and label. Both sit on the hit area object.
        var engineSlider = new Slider { Fill = fill, MinValue = 0f, MaxValue = 1f, Value = 1f };
        var drag = new DragSlider { _slider = engineSlider, _track = trackRect, _handle = handle, _valueLabel = value };
        slider.With(engineSlider).With(drag);
        return drag;
    }
}
