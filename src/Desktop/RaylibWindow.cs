using Raylib_cs;

namespace Restorer.Desktop;

/// <summary>The game's window. Every Raylib call the desktop host makes is here.</summary>
public sealed class RaylibWindow : IDisposable
{
    private static readonly Color Background = new(22, 26, 33, 255);
    private static readonly Color TitleColour = new(236, 226, 206, 255);
    private static readonly Color StatusColour = new(128, 140, 152, 255);

    private const string TitleFontFile = "assets/fonts/DejaVuSans-Bold.ttf";
    private const int TitleFontPixels = 128;

    private int _targetFrameRate = int.MinValue;
    private bool _closed;
    private Font? _titleFont;

    private RaylibWindow()
    {
    }

    /// <summary>Opens a resizable window; null when the window system refused it.</summary>
    public static RaylibWindow? Open(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) return null;
        // Escape belongs to the game's menus, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new RaylibWindow();
    }

    /// <summary>The player asked the window to close (close button or window manager).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Real seconds the last frame took.</summary>
    public float FrameTime => Raylib.GetFrameTime();

    /// <summary>Caps the frame rate; 0 or less means uncapped. Cheap to call every frame.</summary>
    public void SetTargetFrameRate(int framesPerSecond)
    {
        if (framesPerSecond == _targetFrameRate) return;
        _targetFrameRate = framesPerSecond;
        Raylib.SetTargetFPS(Math.Max(0, framesPerSecond));
    }

    public void BeginFrame() => Raylib.BeginDrawing();

    public void EndFrame() => Raylib.EndDrawing();

    /// <summary>Draws the title centred in big letters in the game's font and, when given, a small status line at the bottom.</summary>
    public void DrawTitleCard(string title, string? status)
    {
        Raylib.ClearBackground(Background);
        var font = TitleFont();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var titleSize = Math.Clamp(height / 7, 24, 160);
        DrawCentred(font, title, titleSize, (height - titleSize) / 2f, TitleColour);
        if (status == null) return;
        const int statusSize = 20;
        DrawCentred(font, status, statusSize, height - statusSize * 2f, StatusColour);
    }

    private static void DrawCentred(Font font, string text, float size, float y, Color colour)
    {
        var measured = Raylib.MeasureTextEx(font, text, size, 0f);
        Raylib.DrawTextEx(font, text, new System.Numerics.Vector2(MathF.Round((Raylib.GetScreenWidth() - measured.X) / 2f), MathF.Round(y)), size, 0f, colour);
    }

    // Loaded on first use; when the font file is missing or broken (the boot reports that), the built-in font stands in.
    private Font TitleFont()
    {
        if (_titleFont is { } loaded) return loaded;
        var path = Path.Combine(AppContext.BaseDirectory, TitleFontFile);
        var font = File.Exists(path) ? Raylib.LoadFontEx(path, TitleFontPixels, null, 0) : Raylib.GetFontDefault();
        if (font.Texture.Id == 0) font = Raylib.GetFontDefault();
        else if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _titleFont = font;
        return font;
    }

    public int FramesPerSecond => Raylib.GetFPS();

    /// <summary>Writes what has been drawn so far this frame to a PNG; call between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.</summary>
    public bool Capture(string path)
    {
        // Pending draw calls sit in a batch until the frame ends; flush them so the capture holds the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        if (_titleFont is { } font && font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
        Raylib.CloseWindow();
    }
}
