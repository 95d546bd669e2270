using Restorer.Engine.Tables;

namespace Restorer.Progress.Quests;

/// <summary>The quest sheet of the balance file: one row per location.</summary>
public sealed class QuestSheet : Sheet<QuestRow>
{
    public QuestConfigs ConvertToGameReadyConfig()
    {
        var configs = new QuestConfigs();
        foreach (var row in this)
        {
            var (id, quests) = row.ConvertToGameReadyConfigs();
            configs.LocationQuests.Add(id, quests);
        }

        return configs;
    }
}
