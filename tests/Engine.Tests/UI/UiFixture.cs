using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Engine.Tests.UI;

/// <summary>Small builders for UI hierarchies drawn into a recording backend.</summary>
internal static class UiFixture
{
    public static Font Regular => Font.Load(FontPath("DejaVuSans.ttf"));
    public static Font Bold => Font.Load(FontPath("DejaVuSans-Bold.ttf"));

    public static string FontPath(string file) => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file);

    /// <summary>A template root holding a canvas, optionally scaled for the 1920x1080 reference.</summary>
    public static (SceneObject Root, Canvas Canvas) CanvasRoot(string name = "Canvas", int sortOrder = 0, float? match = null)
    {
        var canvas = new Canvas { SortOrder = sortOrder };
        var root = SceneObject.CreateTemplate(name).With(canvas);
        if (match is { } m) root.With(new CanvasScaler { MatchWidthOrHeight = m });
        return (root, canvas);
    }

    /// <summary>A child with a fixed-size rect whose top-left corner sits at <paramref name="x"/>, <paramref name="y"/> of its parent.</summary>
    public static SceneObject Box(this SceneObject parent, string name, float x, float y, float width, float height)
        => parent.Child(name).With(RectTransform.At(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), pivot: Vector2.Zero));

    /// <summary>A child filling its parent with a plain colour image named by its red component.</summary>
    public static SceneObject Panel(this SceneObject parent, string name, float red)
        => parent.Child(name).With(RectTransform.Stretch()).With(new Image { Color = new Color(red, 0f, 0f) });

    public static RecordingUiBackend Draw(Canvas canvas, int width = 1920, int height = 1080)
    {
        var backend = new RecordingUiBackend();
        new UiRenderer(backend).DrawCanvas(canvas, width, height);
        return backend;
    }

    public static void AssertRect(Rect expected, Rect actual, string? because = null)
    {
        const float tolerance = 0.01f;
        Assert.True(MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
                    && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"{because}: expected {expected}, got {actual}");
    }
}
