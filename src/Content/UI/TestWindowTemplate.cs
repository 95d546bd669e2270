using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Widgets;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Content.UI;

/// <summary>The test window: a dimmed backdrop and a panel with a title, a line of text and a close button.</summary>
public static class TestWindowTemplate
{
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

        var panelRect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 360f));
        var panel = root.Child("Panel").With(panelRect).With(new Image { Color = PanelColour });
        panel.Child("Title")
            .With(RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(640f, 70f), pivot: new Vector2(0.5f, 0f)))
            .With(new Text { Font = bold, Value = "test_window_title", FontSize = 52f, Color = Ink, Alignment = TextAnchor.MiddleCenter, Wrap = false, RaycastTarget = false })
            .With(new TranslatedText { _token = "test_window_title" });
        panel.Child("Line")
            .With(RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(640f, 60f), pivot: new Vector2(0.5f, 0f)))
            .With(new Text { Font = regular, Value = "test_window_body", FontSize = 30f, Color = Ink, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false })
            .With(new TranslatedText { _token = "test_window_body" });

        var closeButton = new BaseButton { _id = CloseButtonId, _punchScale = true };
        var toolkitButton = new Button();
        closeButton._button = toolkitButton;
        var close = panel.Child("Close")
            .With(RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(240f, 80f), pivot: new Vector2(0.5f, 1f)))
            .With(new Image { Color = ButtonColour })
            .With(toolkitButton)
            .With(closeButton);
        close.Child("Label")
            .With(RectTransform.Stretch())
            .With(new Text { Font = bold, Value = "test_window_close", FontSize = 36f, Color = Ink, Alignment = TextAnchor.MiddleCenter, Wrap = false, RaycastTarget = false })
            .With(new TranslatedText { _token = "test_window_close" });

        root.With(new TestWindow
        {
            _id = Key,
            _parentType = WindowParentType.OverHud,
            _blockInput = true,
            _canvasGroup = group,
            _closeButtons = new List<BaseButton> { closeButton },
            _animationTargets = new List<RectTransform> { panelRect },
        });
        return root;
    }
}
