namespace Restorer.Engine.Rendering;

/// <summary>An off-screen colour and depth target that a backend draws a frame into.</summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Render texture size {width}x{height} is not positive");
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
}
