using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Restorer.App.Common;
using Restorer.Engine.Analytics;

namespace Restorer.Services.Analytics;

/// <summary>
/// The analytics API key and the sink's activation, done once by the host before the first scene loads. The key
/// is a setting, never built in: the "key" member of "analytics.json" in the shipped data folder, or the
/// RESTORER_ANALYTICS_KEY environment variable, which wins. Without a valid key the events stay local.
/// </summary>
public static class AnalyticsConfig
{
    public const string SettingsFileName = "analytics.json";
    public const string KeyVariable = "RESTORER_ANALYTICS_KEY";

    private static readonly Regex UuidForm = new("^[0-9a-fA-F]{8}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{12}$");

    /// <summary>The key the sink was last activated with; empty when none was set.</summary>
    public static string Key { get; private set; } = "";

    /// <summary>
    /// Reads the key from its setting and activates the sink; a missing or malformed key costs one log line.
    /// Gives the key activated with, empty for local only.
    /// </summary>
    public static string ActivateFromSettings(AnalyticsSink sink, string streamingAssetsPath)
    {
        var (key, problem) = ReadKey(streamingAssetsPath);
        if (problem == null && key.Length > 0 && !IsValidKey(key)) problem = $"the analytics key from {KeySource(streamingAssetsPath)} is not a UUID";
        if (problem != null)
        {
            Log.Default.W($"AnalyticsConfig: {problem}; events are recorded locally only");
            key = "";
        }
        else if (key.Length == 0)
        {
            Log.Default.D("AnalyticsConfig: no analytics key is set; events are recorded locally only");
        }

        Activate(sink, key);
        return IsValidKey(key) ? key : "";
    }

    /// <summary>The configured key (empty when none is set), or a description of why the setting could not be read.</summary>
    public static (string Key, string? Problem) ReadKey(string streamingAssetsPath)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(KeyVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return (fromEnvironment.Trim(), null);

        var file = Path.Combine(streamingAssetsPath, SettingsFileName);
        if (!File.Exists(file)) return ("", null);
        try
        {
            var key = JObject.Parse(File.ReadAllText(file))["key"];
            if (key == null) return ("", null);
            if (key.Type != JTokenType.String) return ("", $"'{file}' has a \"key\" that is not text");
            return (((string?)key ?? "").Trim(), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            return ("", $"'{file}' is unreadable ({e.Message})");
        }
    }

    public static bool IsValidKey(string? key) => key != null && UuidForm.IsMatch(key);

    /// <summary>Activates the sink with the key (empty for local only), its own logging on and first activations not counted as updates.</summary>
    public static void Activate(AnalyticsSink sink, string? key)
    {
        Key = IsValidKey(key) ? key! : "";
        sink.Activate(new AnalyticsSettings { ApiKey = Key, LoggingEnabled = true, FirstActivationAsUpdate = false });
    }

    private static string KeySource(string streamingAssetsPath)
        => string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(KeyVariable))
            ? $"'{Path.Combine(streamingAssetsPath, SettingsFileName)}'"
            : KeyVariable;
}
