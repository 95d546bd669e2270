/*
 * Assembles the object tree of a TestWindow in one static method and returns its root, which
 * UiContent registers as a template under Key. Build works from the outside in: the stretched root
 * with the backdrop, the panel and its children, the window component, and last the animations,
 * which need the window and several rects. The window and the fade share one CanvasGroup, and the
 * window lists the same animation instances that sit on the root, because it reads their durations
 * to know how long to wait.
 */
using System.Numerics;
using Restorer.App.Common;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Widgets;
using Restorer.UI.Buttons;
using Restorer.Engine.Tweens;
using Restorer.UI.Windows;
using Restorer.UI.Windows.Animations;

namespace Restorer.Content.UI;

/// <summary>The test window: a dimmed backdrop and a panel with a title, a line of text and a close button.</summary>
public static class TestWindowTemplate
{
    /// <summary>
    /// The catalogue key, the name given to CreateTemplate and the window's _id all come from this
    /// constant, so they stay equal when the class is renamed.
    /// </summary>
    public const string Key = nameof(TestWindow);
    public const string CloseButtonId = "TestWindowClose";

    private static readonly Color Backdrop = Color.FromHex("#0B121A99");
    private static readonly Color PanelColour = Color.FromHex("#F2E9D8");
    private static readonly Color Ink = Color.FromHex("#1D2B3A");
    private static readonly Color ButtonColour = Color.FromHex("#F2B84B");

    public static SceneObject Build()
    {
        var regular = Font.Load(HudContent.FontPath("DejaVuSans.ttf"));
        var bold = Font.Load(HudContent.FontPath("DejaVuSans-Bold.ttf"));
        var group = new CanvasGroup();
        var root = SceneObject.CreateTemplate(Key)
            .With(RectTransform.Stretch())
            .With(group)
            .With(new Image { Color = Backdrop });

        // Kept in a variable because the scale animation below targets this same rect. Measured
        // from the anchor at y 0, the rows take 40 to 110 (title), 130 to 190 (line) and 240 to
        // 320 (button) of the panel's 360 units, so a taller row means moving its neighbours.
        var panelRect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 360f));
        var panel = root.Child("Panel").With(panelRect).With(new Image { Color = PanelColour });
        var title = panel.Child("Title")
            .With(RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(640f, 70f), pivot: new Vector2(0.5f, 0f)))
            .With(new Text { Font = bold, Value = "test_window_title", FontSize = 52f, Color = Ink, Alignment = TextAnchor.MiddleCenter, Wrap = false, RaycastTarget = false })
            .With(new TranslatedText { _token = "test_window_title" });
        var line = panel.Child("Line")
            .With(RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(640f, 60f), pivot: new Vector2(0.5f, 0f)))
            .With(new Text { Font = regular, Value = "test_window_body", FontSize = 30f, Color = Ink, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false })
            .With(new TranslatedText { _token = "test_window_body" });

        var closeButton = new BaseButton { _id = CloseButtonId, _punchScale = true };
        var toolkitButton = new Button();
        // Links the two button components by hand. Both go on the Close object, and the window is
        // given the BaseButton, not the toolkit one.
        closeButton._button = toolkitButton;
        var close = panel.Child("Close")
            .With(RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(240f, 80f), pivot: new Vector2(0.5f, 1f)))
            .With(new Image { Color = ButtonColour })
            .With(toolkitButton)
            .With(closeButton);
        // The label stretches over the whole button, so RaycastTarget is off to let the pointer
        // reach what lies beneath it.
        var label = close.Child("Label")
            .With(RectTransform.Stretch())
            .With(new Text { Font = bold, Value = "test_window_close", FontSize = 36f, Color = Ink, Alignment = TextAnchor.MiddleCenter, Wrap = false, RaycastTarget = false })
            .With(new TranslatedText { _token = "test_window_close" });
        label.With(new UIScale { _target = label.GetComponent<RectTransform>() });
        // The hint's centre is 80 from the edge at anchor y 1, level with the button's centre (40
        // + 80 / 2). The button ends at x 120 and the hint starts at 170 - 30 = 140; the tween
        // below moves its centre only outwards, to 184, so the rects stay apart.
        var hintRect = RectTransform.At(new Vector2(0.5f, 1f), new Vector2(170f, -80f), new Vector2(60f, 60f), pivot: new Vector2(0.5f, 0.5f));
        panel.Child("Hint")
            .With(hintRect)
            .With(new Text { Font = bold, Value = "test_window_hint", FontSize = 44f, Color = Ink, Alignment = TextAnchor.MiddleCenter, Wrap = false, RaycastTarget = false })
            .With(new TranslatedText { _token = "test_window_hint" })
            .With(new UIMovePosition
            {
                _target = hintRect,
                _settings = new TweenSettings<Vector2>
                {
                    StartValue = hintRect.AnchoredPosition, EndValue = hintRect.AnchoredPosition + new Vector2(14f, 0f), Duration = 0.45f,
                    Cycles = -1, CycleMode = CycleMode.Yoyo, Ease = Ease.InOutSine, UnscaledTime = true,
                },
            });

        var window = new TestWindow
        {
            _id = Key,
            _parentType = WindowParentType.OverHud,
            _blockInput = true,
            _canvasGroup = group,
            _closeButtons = new List<BaseButton> { closeButton },
        };
        root.With(window);
        var closeRect = close.GetComponent<RectTransform>()!;
        // The second scale group ends at 0.2 + 0.2 = 0.4 s, later than the fade's 0.2 s, so its
        // elements are still being scaled when the window is fully opaque.
        BaseWindowAnimation[] animations =
        {
            new FadeWindowAnimation
            {
                _window = window,
                _targets = { group },
                _openSettings = new TweenSettings<float> { StartValue = 0f, EndValue = 1f, Duration = 0.2f, UnscaledTime = true },
                _closeSettings = new TweenSettings<float> { StartValue = 1f, EndValue = 0f, Duration = 0.25f, UnscaledTime = true },
            },
            new ScaleWindowAnimation { _window = window, _targets = { panelRect } },
            new ScaleGroupWindowAnimation
            {
                _window = window,
                _animationType = WindowAnimationType.Open,
                _openGroups =
                {
                    new ScaleGroup { Delay = 0.1f, Duration = 0.2f, Elements = { title.GetComponent<RectTransform>()! } },
                    new ScaleGroup
                    {
                        Delay = 0.2f, Duration = 0.2f, Elements = { line.GetComponent<RectTransform>()!, closeRect },
                        BlockButtons = { closeButton },
                    },
                },
            },
        };
        // Each animation goes on the root as a component, which plays it, and into the window's
        // list, from which TestWindow takes the longest duration as its wait. One missing from the
        // list could still be playing when the window's callback runs.
        foreach (var animation in animations) root.With(animation);
        window._animations = animations.ToList();
        return root;
    }
}
