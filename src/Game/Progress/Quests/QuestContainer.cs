using Restorer.Engine.Tables;
using Restorer.Services.Balance;

namespace Restorer.Progress.Quests;

/// <summary>Loads the "quest" sheet of the balance file and hands its game-ready table to the balance container.</summary>
public sealed class QuestContainer : CustomSheetContainer
{
    public QuestContainer(TableLogger logger) : base(logger)
    {
    }

    public QuestSheet? quest { get; set; }

    protected override void PostLoadRuntime()
    {
        base.PostLoadRuntime();
        if (quest != null) Balance.Set(quest.ConvertToGameReadyConfig());
    }
}
