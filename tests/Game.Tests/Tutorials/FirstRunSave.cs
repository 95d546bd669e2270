using Newtonsoft.Json;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>
/// A data folder whose save has the first-run tutorials completed, so replays of other features play the game
/// without being guided (and held) by them.
/// </summary>
internal static class FirstRunSave
{
    public static readonly string[] FirstRunTutorials = { "first_office", "first_order", "first_clean", "first_splat", "first_store" };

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
