using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Restorer.App.Common;
using Restorer.Engine.Analytics;

namespace Restorer.Services.Analytics;

/// <summary>
/// The analytics API key and the sink's activation, done once by the host before the first scene loads. The key
/// is a setting: the "key" member of "analytics.json" in the shipped data folder, or the RESTORER_ANALYTICS_KEY
/// environment variable, which wins.
/// </summary>
public static class AnalyticsConfig
{
    public const string SettingsFileName = "analytics.json";
    public const string KeyVariable = "RESTORER_ANALYTICS_KEY";

    private static readonly Regex UuidForm = new("^[0-9a-fA-F]{8}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{12}$");

    /// <summary>The key the sink was last activated with; empty when none was set.</summary>
    public static string Key { get; private set; } = "";

    /// <summary>The configured key, or empty when neither the variable nor the settings file gives one.</summary>
    public static string ReadKey(string streamingAssetsPath)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(KeyVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return fromEnvironment.Trim();

        var file = Path.Combine(streamingAssetsPath, SettingsFileName);
        if (!File.Exists(file)) return "";
        try
        {
            return (string?)JObject.Parse(File.ReadAllText(file))["key"] ?? "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException or InvalidCastException)
        {
            Log.Default.W($"AnalyticsConfig: '{file}' is unreadable: {e.Message}");
            return "";
        }
    }

    public static bool IsValidKey(string? key) => key != null && UuidForm.IsMatch(key);

    /// <summary>Activates the sink with the key, its own logging on and first activations not counted as updates.</summary>
    public static void Activate(AnalyticsSink sink, string? key)
    {
        if (!IsValidKey(key))
        {
            Log.Default.W("AnalyticsConfig: the analytics key is missing or not a UUID; events are still recorded locally");
            key = "";
        }

        Key = key!;
        sink.Activate(new AnalyticsSettings { ApiKey = Key, LoggingEnabled = true, FirstActivationAsUpdate = false });
    }
}
