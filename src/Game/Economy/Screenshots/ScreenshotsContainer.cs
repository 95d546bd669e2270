using Newtonsoft.Json;

namespace Restorer.Economy.Screenshots;

/// <summary>Saved records of the order photos.</summary>
public sealed class ScreenshotsContainer
{
    [JsonProperty("Screenshots")]
    public List<ScreenshotData> Screenshot = new();
}
