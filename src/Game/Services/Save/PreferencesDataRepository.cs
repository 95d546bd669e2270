using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Restorer.Engine.Logging;
using Restorer.Engine.Storage;

namespace Restorer.Services.Save;

/// <summary>
/// Keeps every saved container's JSON text by its type name and writes the whole map into the one
/// "PlayerData" preference. A stored text that cannot be read is set aside under its own
/// preference key instead of stopping the game, so only that feature starts over; a broken envelope
/// is set aside the same way and the copy in the preferences' backup is loaded in its place.
/// </summary>
public sealed class PreferencesDataRepository : IDataRepository
{
    public const string FILE_NAME = "PlayerData";

    /// <summary>Prefix of the preference keys that keep unreadable saved text.</summary>
    public const string CorruptPrefix = FILE_NAME + ".corrupt.";

    private readonly IPreferences _preferences;
    private readonly Func<DateTime> _utcNow;
    private OrderedDictionary<string, string> _data = new();

    public PreferencesDataRepository(IPreferences preferences, Func<DateTime>? utcNow = null)
    {
        _preferences = preferences;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public Task LoadData()
    {
        _data = ReadEnvelope() ?? new OrderedDictionary<string, string>();
        return Task.CompletedTask;
    }

    // Null means start empty. A broken envelope is kept under its own key, then the backup's copy is tried,
    // because the defaults written next would otherwise rotate the last good copy away.
    private OrderedDictionary<string, string>? ReadEnvelope()
    {
        var text = _preferences.GetString(FILE_NAME, string.Empty);
        string problem;
        if (text.Length == 0)
        {
            var stored = _preferences.GetJson(FILE_NAME);
            if (stored == null || stored == "\"\"") return null;
            var key = SetAside("envelope", stored);
            problem = $"Saved progress \"{FILE_NAME}\" is not JSON text but {DescribeKind(stored)}; kept it under \"{key}\"";
        }
        else if (Parse(text, out var isNull, out var reason) is { } map)
        {
            return map;
        }
        else if (isNull)
        {
            return new OrderedDictionary<string, string>();
        }
        else
        {
            var key = SetAside("envelope", text);
            problem = $"Saved progress \"{FILE_NAME}\" {reason}; kept it under \"{key}\"";
        }

        if (_preferences.TryGetBackupString(FILE_NAME, out var backupText) && backupText.Length > 0)
        {
            if (Parse(backupText, out var backupIsNull, out var backupReason) is { } fromBackup)
            {
                EngineLog.Error($"{problem} and loaded \"{FILE_NAME}\" from the backup copy of the preferences");
                return fromBackup;
            }
            var why = backupIsNull ? "holds no progress" : backupReason + " too";
            EngineLog.Error($"{problem}; the backup's copy {why}, so progress starts from defaults");
            return null;
        }

        EngineLog.Error($"{problem} and started from defaults (the backup holds no copy)");
        return null;
    }

    // The map of a readable envelope; null with isNull for a JSON null (nothing saved), otherwise null with why.
    private OrderedDictionary<string, string>? Parse(string text, out bool isNull, out string reason)
    {
        isNull = false;
        reason = "";
        JToken token;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            token = JToken.ReadFrom(reader);
            if (reader.Read()) throw new JsonReaderException("Additional text after the saved progress");
        }
        catch (JsonException e)
        {
            reason = $"is not readable JSON ({e.Message})";
            return null;
        }

        if (token.Type == JTokenType.Null)
        {
            isNull = true;
            return null;
        }

        if (token is not JObject envelope)
        {
            reason = $"is a JSON {token.Type}, not an object";
            return null;
        }

        var map = new OrderedDictionary<string, string>();
        foreach (var member in envelope.Properties())
        {
            if (member.Value.Type == JTokenType.String)
            {
                map[member.Name] = (string)member.Value!;
                continue;
            }

            if (member.Value.Type == JTokenType.Null) continue;
            var key = SetAside(member.Name, member.Value.ToString(Formatting.None));
            EngineLog.Error($"Saved container {member.Name} is a JSON {member.Value.Type}, not text; kept it under \"{key}\" and {member.Name} starts from its default");
        }

        return map;
    }

    public void SetData<T>(T value)
    {
        _data[KeyOf<T>()] = JsonConvert.SerializeObject(value);
    }

    public bool TryGetData<T>(out T? value)
    {
        var key = KeyOf<T>();
        if (!_data.TryGetValue(key, out var text))
        {
            value = default;
            return false;
        }

        try
        {
            value = JsonConvert.DeserializeObject<T>(text);
            return true;
        }
        catch (Exception e)
        {
            var aside = SetAside(key, text);
            _data.Remove(key);
            EngineLog.Error($"Saved container {key} cannot be read ({e.Message}); kept it under \"{aside}\" and {key} starts from its default");
            value = default;
            return false;
        }
    }

    public void SaveData()
    {
        _preferences.SetString(FILE_NAME, JsonConvert.SerializeObject(_data));
    }

    public Task<bool> SyncData() => Task.FromResult(true);

    // The serialiser builds its picture of a type on first use, which makes a first save many times dearer.
    public void WarmUp<T>(T value) => _ = JsonConvert.SerializeObject(value);

    public void WarmUpTypes(IReadOnlyList<Type> types)
    {
        var copy = types.ToArray();
        Task.Run(() =>
        {
            foreach (var type in copy)
            {
                try
                {
                    if (Activator.CreateInstance(type) is { } empty) _ = JsonConvert.SerializeObject(empty);
                }
                catch (Exception)
                {
                    // Only a head start: a type without an empty constructor is learnt at its first real save.
                }
            }

            WarmUpNumbers();
        });
    }

    public void WarmUpSave()
    {
        _ = JsonConvert.SerializeObject(_data);
        WarmUpNumbers();
    }

    // Containers often hold zeros at start-up; the writer's paths for other numbers and dates are first taken later.
    private static void WarmUpNumbers()
        => _ = JsonConvert.SerializeObject(new object[] { 1.2345f, 6.789e-3, 12345678901L, -7, new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc), TimeSpan.FromSeconds(1.5) });

    private static string KeyOf<T>() => typeof(T).Name;

    private static string DescribeKind(string json)
    {
        try
        {
            return JToken.Parse(json).Type switch
            {
                JTokenType.Object => "an object",
                JTokenType.Array => "an array",
                JTokenType.Boolean => "a boolean",
                JTokenType.Null => "null",
                JTokenType.Integer or JTokenType.Float => "a number",
                var other => other.ToString().ToLowerInvariant(),
            };
        }
        catch (JsonException)
        {
            return "a value of another kind";
        }
    }

    private string SetAside(string name, string text)
    {
        var stamp = _utcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var key = CorruptPrefix + name + "." + stamp;
        for (var n = 1; _preferences.HasKey(key); n++)
            key = CorruptPrefix + name + "." + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        _preferences.SetString(key, text);
        return key;
    }
}
