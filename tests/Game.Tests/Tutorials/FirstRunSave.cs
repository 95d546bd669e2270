using Newtonsoft.Json;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>
/// A data folder whose save has the first-run tutorials completed, so replays of other features play the game
/// without being guided (and held) by them.
/// </summary>
internal static class FirstRunSave
{
    /// <summary>Every row of the shipped tutorial sheet, so a row added there never holds another feature's replay.</summary>
    public static readonly string[] FirstRunTutorials = ShippedIds();

    private static string[] ShippedIds()
    {
        var balance = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Balance_default.json")));
        return Newtonsoft.Json.Linq.JArray.Parse((string)balance["tutorial"]!).Select(r => (string)r["Id"]!).ToArray();
    }

    /// <summary>Writes that save into a data folder that has none yet; a restart on the same folder keeps what was played.</summary>
    public static void Write(string dataDir)
    {
        if (File.Exists(Path.Combine(dataDir, "prefs.json"))) return;
        Directory.CreateDirectory(dataDir);
        var tutorials = JsonConvert.SerializeObject(new { Completed = FirstRunTutorials });
        var playerData = JsonConvert.SerializeObject(new Dictionary<string, string> { ["TutorialDataContainer"] = tutorials });
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), JsonConvert.SerializeObject(new Dictionary<string, string> { ["PlayerData"] = playerData }));
    }
}
