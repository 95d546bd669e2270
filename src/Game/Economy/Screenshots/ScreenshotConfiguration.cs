namespace Restorer.Economy.Screenshots;

/// <summary>The photo size and how long the screenshot window shows the before photo alone.</summary>
[Serializable]
public sealed class ScreenshotConfiguration
{
    public float _width = 1920f;
    public float _height = 1080f;
    public int _beforeTime = 3;

    /// <summary>Photo width in pixels, truncated when used.</summary>
    public float Width => _width;

    public float Height => _height;

    /// <summary>Whole seconds the before photo stands alone before the after photo fades in.</summary>
    public int BeforeTime => _beforeTime;
}
