using Newtonsoft.Json.Linq;
using Restorer.Economy.Content;
using Restorer.Engine.Logging;
using Restorer.Engine.Tables;
using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;
using Restorer.Services.Balance;
using Restorer.Services.Input;

namespace Restorer.App.Boot;

/// <summary>
/// Reads the shipped balance sheets and input document once on a worker while the window opens, and throws the
/// result away. The JSON and sheet readers are compiled on first use, which made the boot frame that reads them
/// the longest of the start-up; done here first, the real reads cost the main thread only the reading.
/// Sets nothing: the sheets are not handed to any container.
/// </summary>
public static class BootRehearsal
{
    private static int _started;

    public static void StartOnce(string streamingAssetsPath)
    {
        if (Interlocked.Exchange(ref _started, 1) != 0) return;
        Task.Run(() => Run(streamingAssetsPath));
    }

    /// <summary>The rehearsal itself; true when both files were read.</summary>
    public static bool Run(string streamingAssetsPath)
    {
        try
        {
            var balance = JObject.Parse(File.ReadAllText(Path.Combine(streamingAssetsPath, BalanceConst.FileName + ".json")));
            Read<QuestSheet>(balance, "quest");
            Read<TutorialSheet>(balance, "tutorial");
            Read<ContentSheet>(balance, "content");
            JToken.Parse(File.ReadAllText(Path.Combine(streamingAssetsPath, UserInput.DocumentFile)));
            return true;
        }
        catch (Exception e)
        {
            // Only a head start: the boot reads and reports the files itself.
            EngineLog.Write(LogLevel.Debug, "", $"Boot rehearsal skipped: {e.Message}");
            return false;
        }
    }

    private static void Read<TSheet>(JObject balance, string name) where TSheet : class, ISheet, new()
        => SheetReader.Read<TSheet>(name, (string?)balance[name], _ => { });
}
