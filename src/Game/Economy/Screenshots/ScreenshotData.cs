using Newtonsoft.Json;

namespace Restorer.Economy.Screenshots;

/// <summary>Saved record of one order photo; the picture itself lives in its own file.</summary>
public sealed class ScreenshotData
{
    /// <summary>Order id, "_" and the type's name.</summary>
    public string Id = "";

    /// <summary>Name of the PNG file in the screenshots folder.</summary>
    public string FileName = "";

    public int Width;
    public int Height;
    public string OrderId = "";
    public ScreenshotType Type;

    /// <summary>The PNG bytes while they are in memory; never saved with the progress.</summary>
    [JsonIgnore]
    public byte[]? TextureData;

    public ScreenshotData()
    {
    }

    public ScreenshotData(string id, string orderId, ScreenshotType type, int width, int height, byte[]? textureData)
    {
        Id = id;
        OrderId = orderId;
        Type = type;
        Width = width;
        Height = height;
        TextureData = textureData;
        FileName = $"screenshot_{orderId}_{type}_{id}.png";
    }
}
