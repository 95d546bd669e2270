using Restorer.App.Common;
using Restorer.Engine.Tables;

namespace Restorer.Progress.Quests;

/// <summary>The quests of one location, in the order they are built and shown; the row's Id is the location id.</summary>
public sealed class QuestRow : SheetRowArray<QuestElem>
{
    /// <summary>
    /// The location id and its quest configurations in element order. An element whose parameters are missing or
    /// unreadable is logged and left out, so one bad cell costs one quest, not the boot.
    /// </summary>
    public (string Id, QuestConfig[] Configs) ConvertToGameReadyConfigs()
    {
        var configs = new List<QuestConfig>(Arr.Count);
        foreach (var elem in Arr)
        {
            try
            {
                configs.Add(elem.ConvertToGameReadyConfig());
            }
            catch (Exception e) when (e is FormatException or Newtonsoft.Json.JsonException)
            {
                Log.Balance.E($"Sheet 'quest', row '{Id}', quest {elem.QuestId}, column 'ParamsJSON': {e.Message}; the quest is skipped");
            }
        }

        return (Id, configs.ToArray());
    }
}
