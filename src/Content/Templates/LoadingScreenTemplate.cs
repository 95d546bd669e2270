/*
 * Assembles the loading screen in code: its own scaled canvas, a gradient background, the title, a
 * description line and a progress bar. Build loads two fonts from disk, hangs the children under
 * one root, and passes the slider, the description text and the canvas group to the LoadingScreen
 * component, so that component works on the very objects placed in the tree.
 */
using System.Numerics;
using Restorer.App.Loading;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Widgets;

namespace Restorer.Content.Templates;

/// <summary>The loading screen: a full-screen gradient, the game's title, a fill bar and the running unit's description.</summary>
public static class LoadingScreenTemplate
{
    /// <summary>Drawn above every other canvas.</summary>
    public const int SortOrder = 1000;

    private static readonly Color Top = Color.FromHex("#1D2B3A");
    private static readonly Color Bottom = Color.FromHex("#3E6B6A");
    private static readonly Color TitleColour = Color.FromHex("#F2E9D8");
    private static readonly Color DescriptionColour = Color.FromHex("#D5DEDC");
    private static readonly Color BarBack = Color.FromHex("#0F1820C0");
    private static readonly Color BarFill = Color.FromHex("#F2B84B");

    public static SceneObject Build()
    {
        var regular = Font.Load(FontPath("DejaVuSans.ttf"));
        var bold = Font.Load(FontPath("DejaVuSans-Bold.ttf"));

        var group = new CanvasGroup();
        var root = SceneObject.CreateTemplate("LoadingScreen")
            .With(new Canvas { SortOrder = SortOrder })
            .With(new CanvasScaler { ReferenceResolution = new Vector2(1920f, 1080f), MatchWidthOrHeight = 0.5f })
            .With(group);

        root.Child("Background")
            .With(RectTransform.Stretch())
            .With(new Image { Sprite = new Sprite("LoadingGradient", Gradient(Top, Bottom, 256)) });

        root.Child("Title")
            .With(RectTransform.At(new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1400f, 200f)))
            .With(new Text { Font = bold, Value = "game_title", FontSize = 150f, Color = TitleColour, Alignment = TextAnchor.MiddleCenter, Wrap = false })
            .With(new TranslatedText { _token = "game_title" });

        var description = new Text
        {
            Font = regular,
            FontSize = 36f,
            AutoSize = true,
            MinSize = 18f,
            MaxSize = 36f,
            Color = DescriptionColour,
            Alignment = TextAnchor.LowerCenter,
        };
        // Shares the bar's anchor at 0.82 of the height, so the two stay together at any screen
        // size; the -40 offset holds the text clear of the bar.
        root.Child("Description")
            .With(RectTransform.At(new Vector2(0.5f, 0.82f), new Vector2(0f, -40f), new Vector2(1200f, 60f), pivot: new Vector2(0.5f, 1f)))
            .With(description);

        var bar = root.Child("Bar")
            .With(RectTransform.At(new Vector2(0.5f, 0.82f), Vector2.Zero, new Vector2(900f, 26f)))
            .With(new Image { Color = BarBack });
        var fill = new Image { Color = BarFill, Type = ImageType.Filled, FillAmount = 0f };
        // The anchors stretch the fill over the bar and the negative delta trims it, so 900 by 26
        // becomes 892 by 18 and a dark rim stays visible.
        bar.Child("Fill")
            .With(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-8f, -8f) })
            .With(fill);
        var slider = new Slider { MinValue = 0f, MaxValue = 1f, Fill = fill };
        bar.With(slider);

        root.With(new LoadingScreen
        {
            _slider = slider,
            _loadingInfo = description,
            _canvasGroup = group,
            _barSpeed = 1.5f,
            _fadeOutDuration = 0.2f,
        });
        return root;
    }

    /// <summary>
    /// Resolves against the program's folder, not the working directory, so the fonts are found
    /// wherever the game is started from.
    /// </summary>
    private static string FontPath(string file) => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file);

    /// <summary>
    /// One pixel wide because the colour changes only by row. Dividing by height - 1 makes the last
    /// row exactly the bottom colour (255 / 255 = 1); a height of 1 would divide zero by zero, so
    /// at least 2 is needed.
    /// </summary>
    private static Texture2D Gradient(Color top, Color bottom, int height)
    {
        var texture = new Texture2D(1, height, null, "LoadingGradient");
        for (var y = 0; y < height; y++) texture.SetPixel(0, y, Color.Lerp(top, bottom, y / (height - 1f)));
        return texture;
    }
}
