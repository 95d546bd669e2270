namespace Restorer.Engine.Rendering;

/// <summary>A named rectangle of a texture, in pixels from the top-left corner.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture, int x, int y, int width, int height)
    {
        Name = name;
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Sprite(string name, Texture2D texture) : this(name, texture, 0, 0, texture.Width, texture.Height)
    {
    }

    public string Name { get; }
    public Texture2D Texture { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels of the rectangle's edges that keep their size when the sprite is stretched (left, top, right, bottom).</summary>
    public (int Left, int Top, int Right, int Bottom) Border { get; init; }
}
