using Newtonsoft.Json;

namespace Restorer.Services.Balance;

/// <summary>Plain JSON reading with default settings, for the JSON that sheet cells carry.</summary>
public static class JsonConvertLog
{
    public static T? DeserializeObject<T>(string text) => JsonConvert.DeserializeObject<T>(text);
}
