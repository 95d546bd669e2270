namespace Restorer.World.Cleaning;

/// <summary>Saved texture snapshot of one paintable surface of a layer.</summary>
public struct PaintableData
{
    public PaintableType Type;

    /// <summary>The surface texture as Base64 PNG; null when no snapshot could be taken.</summary>
    public string? TextureData;

    public PaintableData(PaintableType type, string? textureData)
    {
        Type = type;
        TextureData = textureData;
    }
}
