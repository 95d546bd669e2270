namespace Restorer.Services.Balance;

/// <summary>Helpers for the row types of the balance sheets.</summary>
public static class SheetExt
{
    /// <summary>The JSON array of strings in <paramref name="json"/>; an empty list when the text is missing.</summary>
    public static List<string> ParseToStringList(string? json) =>
        json == null ? new List<string>() : JsonConvertLog.DeserializeObject<List<string>>(json) ?? new List<string>();
}
