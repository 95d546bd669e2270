using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Restorer.Engine.Logging;
using Restorer.Engine.Storage;

namespace Restorer.Services.Save;

/// <summary>
/// Keeps every saved container's JSON text by its type name and writes the whole map into the one
/// "PlayerData" preference. A stored text that cannot be read is set aside under its own
/// preference key instead of stopping the game, so only that feature starts over.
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
        var text = _preferences.GetString(FILE_NAME, string.Empty);
        if (string.IsNullOrEmpty(text)) return Task.CompletedTask;

        JToken token;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            token = JToken.ReadFrom(reader);
            if (reader.Read()) throw new JsonReaderException("Additional text after the saved progress");
        }
        catch (JsonException e)
        {
            var key = SetAside("envelope", text);
            EngineLog.Error($"Saved progress \"{FILE_NAME}\" is not readable JSON ({e.Message}); kept it under \"{key}\" and started from defaults");
            _data = new OrderedDictionary<string, string>();
            return Task.CompletedTask;
        }

        if (token.Type == JTokenType.Null)
        {
            _data = new OrderedDictionary<string, string>();
            return Task.CompletedTask;
        }

        if (token is not JObject envelope)
        {
            var key = SetAside("envelope", text);
            EngineLog.Error($"Saved progress \"{FILE_NAME}\" is a JSON {token.Type}, not an object; kept it under \"{key}\" and started from defaults");
            _data = new OrderedDictionary<string, string>();
            return Task.CompletedTask;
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

        _data = map;
        return Task.CompletedTask;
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
