using Restorer.Engine.Logging;

namespace Restorer.Services.Balance;

/// <summary>Helpers for the row types of the balance sheets.</summary>
public static class SheetExt
{
    private static readonly AsyncLocal<bool> NotPlaying = new();
    private static bool _isValidationEnabled;

    /// <summary>False while the balance tools bake outside the running game; kept per logical flow, so a tool run beside a game changes nothing for the game.</summary>
    public static bool IsPlaying
    {
        get => !NotPlaying.Value;
        set => NotPlaying.Value = !value;
    }

    /// <summary>Row checks run only in the balance tools, and only while enabled; never in the running game.</summary>
    public static bool IsValidationNeeded => !IsPlaying && _isValidationEnabled;

    public static void EnableValidation() => _isValidationEnabled = true;

    public static void DisableValidation() => _isValidationEnabled = false;

    /// <summary>The JSON array of strings in <paramref name="json"/>; an empty list when the text is missing.</summary>
    public static List<string> ParseToStringList(string? json) =>
        json == null ? new List<string>() : JsonConvertLog.DeserializeObject<List<string>>(json) ?? new List<string>();

    /// <summary>Logs an error when a row names a blank asset key.</summary>
    public static void CheckAsset(string? key)
    {
        if (string.IsNullOrWhiteSpace(key)) LogBlankKey();
    }

    /// <summary>Logs an error when a row names a blank atlas or sprite.</summary>
    public static void CheckSprite(string? atlasName, string? spriteName)
    {
        if (string.IsNullOrWhiteSpace(atlasName) || string.IsNullOrWhiteSpace(spriteName)) LogBlankKey();
    }

    private static void LogBlankKey() => EngineLog.Error("Asset key is null or whitespace");
}
