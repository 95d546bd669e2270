using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Services.Balance;
using Restorer.World.Gameplay;

namespace Restorer.Progress.Quests;

/// <summary>
/// Builds the quests of the entered location from its configuration and the saved progress of the current
/// save id, making that progress on the first visit; prunes the progress of stale orders at every scene start.
/// </summary>
public sealed class QuestFactory
{
    private readonly BalanceContainer _balanceContainer;
    private readonly QuestDataProvider _dataProvider;
    private readonly IObjectResolver _resolver;
    private readonly GameFacade _game;

    public QuestFactory(BalanceContainer balanceContainer, QuestDataProvider dataProvider, IObjectResolver resolver, GameFacade game)
    {
        _balanceContainer = balanceContainer;
        _dataProvider = dataProvider;
        _resolver = resolver;
        _game = game;
    }

    /// <summary>Removes the saved quest lists of completed or vanished orders.</summary>
    public void Initialize()
    {
        var container = Container;
        foreach (var saveId in container.Quests.Keys.ToList())
            if (_game.ShouldClearData(saveId))
                container.Quests.Remove(saveId);
        Log.Default.D($"QuestFactory.Initialize: quest progress kept for {container.Quests.Count} save ids");
    }

    /// <summary>
    /// The quests of the current location, in saved order, then any configured since the list was saved. A record
    /// without configuration, a kind not built and a quest whose ids the location lacks are logged and left out;
    /// their records stay saved.
    /// </summary>
    public Quest[] CreateQuests()
    {
        var saveId = _game.GetIdForSaves();
        var locationId = _game.GetLocationId();
        var table = _balanceContainer.Get<QuestConfigs>();
        if (table == null || !table.LocationQuests.TryGetValue(locationId, out var configs)) return Array.Empty<Quest>();

        var container = Container;
        if (!container.Quests.TryGetValue(saveId, out var records)) records = CreateQuestData(container, saveId, configs);
        else AddNewQuestData(records, configs);

        var quests = new List<Quest>(records.Count);
        foreach (var record in records)
        {
            var config = configs.FirstOrDefault(c => c.Id == record.Id);
            if (config == null)
            {
                Log.Default.E("Does not have QuestConfig by " + saveId);
                continue;
            }

            try
            {
                var quest = QuestExtensions.ToQuest(config, record);
                quest.LocationId = locationId;
                _resolver.Inject(quest);
                quest.Initialize();
                quests.Add(quest);
            }
            catch (Exception e) when (e is NotSupportedException or InvalidOperationException or InvalidCastException)
            {
                Log.Default.E($"Quest {config.Id} of location '{locationId}' is skipped: {e.Message}");
            }
        }

        return quests.ToArray();
    }

    private static List<QuestData> CreateQuestData(QuestDataContainer container, string saveId, QuestConfig[] configs)
    {
        var records = configs.Select(c => new QuestData { Id = c.Id, Progress = 0 }).ToList();
        container.Quests.Add(saveId, records);
        return records;
    }

    // Quests added to the location's row since this save id was first visited join its list at the end.
    private static void AddNewQuestData(List<QuestData> records, QuestConfig[] configs)
    {
        foreach (var config in configs)
            if (!records.Exists(r => r.Id == config.Id))
                records.Add(new QuestData { Id = config.Id, Progress = 0 });
    }

    private QuestDataContainer Container => _dataProvider.Data ?? throw new InvalidOperationException("The saved quest progress is not loaded yet");
}
