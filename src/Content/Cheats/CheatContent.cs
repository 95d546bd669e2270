#if DEBUG
using System.Numerics;
using Restorer.App.Cheats;
using Restorer.Content.UI;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Services.Audio;
using Restorer.UI.Buttons;
using Restorer.UI.Widgets;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.Cheats;

/// <summary>
/// The testers' tools of a Debug build: a bug button under the settings gear, the cheat panel it opens, and the
/// visual test overlay (a safe-area frame with grey and colour swatches) the panel switches.
/// </summary>
public static class CheatContent
{
    public const string OpenButtonId = "OpenCheats";

    private static readonly Color ButtonColour = Color.FromHex("#0B121AB0");
    private static readonly Color IconColour = Color.FromHex("#F26D5B");
    private static readonly Color CardColour = Color.FromHex("#F2E9D8");
    private static readonly Color Ink = Color.FromHex("#1D2B3A");
    private static readonly Color Accent = Color.FromHex("#F2B84B");
    private static readonly Color RowColour = Color.FromHex("#D8CBB3");
    private static readonly Color FrameColour = Color.FromHex("#FF00FFCC");

    private const float CardWidth = 560f;
    private const float RowHeight = 76f;
    private const float RowStep = 92f;

    /// <summary>The objects the gameplay scope must inject before they wake: the button and the panel.</summary>
    public static IEnumerable<SceneObject> Build(SceneObject hudLayer, SceneObject overUiLayer)
    {
        var visualTest = BuildVisualTest(overUiLayer);
        var window = BuildWindow(overUiLayer);
        var button = BuildButton(hudLayer, window);
        window.SceneObject.SetActive(false);
        return new[] { button.SceneObject, window.SceneObject, visualTest.SceneObject };
    }

    private static CheatButton BuildButton(SceneObject hudLayer, CheatWindow window)
    {
        var rect = RectTransform.At(new Vector2(1f, 0f), new Vector2(-32f, 136f), new Vector2(88f, 88f), pivot: new Vector2(1f, 0f));
        var button = new CheatButton { _id = OpenButtonId, _punchScale = true, _punchTarget = rect, _cheatWindow = window };
        var root = hudLayer.Child("CheatButton")
            .With(rect)
            .With(new Image { Sprite = RoundedPanel("CheatButtonBack", 22), Type = ImageType.Sliced, Color = ButtonColour })
            .With(new Button())
            .With(button);
        root.Child("Bug")
            .With(RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 56f)))
            .With(new Image { Sprite = Icon("CheatBug", Bug), Color = IconColour, RaycastTarget = false });
        return button;
    }

    private static CheatWindow BuildWindow(SceneObject overUiLayer)
    {
        var regular = Font.Load(HudContent.FontPath("DejaVuSans.ttf"));
        var bold = Font.Load(HudContent.FontPath("DejaVuSans-Bold.ttf"));
        var panelSprite = RoundedPanel("CheatPanel", 24);

        var root = overUiLayer.Child("CheatWindow").With(RectTransform.Stretch());
        var card = root.Child("Card")
            .With(RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, 140f + 4 * RowStep)))
            .With(new Image { Sprite = panelSprite, Type = ImageType.Sliced, Color = CardColour });
        Label(card, "Title", "cheat_title", bold, 44f, RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(CardWidth - 60f, 60f), pivot: new Vector2(0.5f, 0f)));

        var content = Row(card, "UnlockContent", "cheat_unlock_content", 0, panelSprite, regular, RowColour);
        var pauses = Row(card, "PauseCounts", "cheat_pause_counts", 1, panelSprite, regular, RowColour);
        var visual = Row(card, "VisualTest", "cheat_visual_test", 2, panelSprite, regular, RowColour);
        var close = Row(card, "Close", "cheat_close", 3, panelSprite, bold, Accent);
        close._sound = UISoundType.UI_CloseClick;

        var window = new CheatWindow { _closeButton = close, _contentButton = content, _pauseCounterButton = pauses, _visualTestButton = visual };
        root.With(window);
        return window;
    }

    private static BaseButton Row(SceneObject card, string name, string token, int index, Sprite sprite, Font font, Color colour)
    {
        var button = new BaseButton { _id = "Cheat" + name, _punchScale = true };
        var row = card.Child(name)
            .With(RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 110f + index * RowStep), new Vector2(CardWidth - 80f, RowHeight), pivot: new Vector2(0.5f, 0f)))
            .With(new Image { Sprite = sprite, Type = ImageType.Sliced, Color = colour })
            .With(new Button())
            .With(button);
        Label(row, "Label", token, font, 30f, RectTransform.Stretch());
        return button;
    }

    private static void Label(SceneObject parent, string name, string token, Font font, float size, RectTransform rect)
        => parent.Child(name)
            .With(rect)
            .With(new Text { Font = font, Value = token, FontSize = size, Color = Ink, Alignment = TextAnchor.MiddleCenter, Wrap = false, RaycastTarget = false })
            .With(new TranslatedText { _token = token });

    // A frame on the safe area's edges and a strip of grey steps and primaries: clipping, scaling and colour at a glance.
    private static VisualTest BuildVisualTest(SceneObject overUiLayer)
    {
        var root = overUiLayer.Child("VisualTest").With(RectTransform.Stretch());
        var visuals = new List<SceneObject>
        {
            Swatch(root, "FrameTop", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 4f), FrameColour, stretchX: true),
            Swatch(root, "FrameBottom", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 4f), FrameColour, stretchX: true),
            Swatch(root, "FrameLeft", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(4f, 0f), FrameColour, stretchY: true),
            Swatch(root, "FrameRight", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(4f, 0f), FrameColour, stretchY: true),
        };

        var swatches = new[]
        {
            Color.FromHex("#000000"), Color.FromHex("#404040"), Color.FromHex("#808080"), Color.FromHex("#C0C0C0"), Color.FromHex("#FFFFFF"),
            Color.FromHex("#FF0000"), Color.FromHex("#00FF00"), Color.FromHex("#0000FF"),
        };
        for (var i = 0; i < swatches.Length; i++)
            visuals.Add(Swatch(root, "Swatch" + i, new Vector2(0f, 0.5f), new Vector2(24f, -180f + i * 48f), new Vector2(40f, 40f), swatches[i]));

        var visualTest = new VisualTest { Visuals = visuals };
        root.With(visualTest);
        return visualTest;
    }

    private static SceneObject Swatch(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour,
        bool stretchX = false, bool stretchY = false)
    {
        var rect = RectTransform.At(anchor, position, size, pivot: anchor);
        if (stretchX) { rect.AnchorMin = new Vector2(0f, anchor.Y); rect.AnchorMax = new Vector2(1f, anchor.Y); }
        if (stretchY) { rect.AnchorMin = new Vector2(anchor.X, 0f); rect.AnchorMax = new Vector2(anchor.X, 1f); }
        return parent.Child(name).With(rect).With(new Image { Color = colour, RaycastTarget = false });
    }

    private static float Bug(Vector2 p)
    {
        var body = Circle(p, new Vector2(32f, 36f), 14f);
        var head = Circle(p, new Vector2(32f, 18f), 8f);
        var legs = float.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var y = 28f + i * 9f;
            legs = MathF.Min(legs, Capsule(p, new Vector2(10f, y - 4f), new Vector2(54f, y - 4f), 2.5f));
        }

        return Union(Union(body, head), legs);
    }
}
#endif
