using Restorer.Engine.Tables;
using Restorer.Services.Balance;

namespace Restorer.Progress.Quests;

/// <summary>Loads the "quest" sheet of the balance file.</summary>
public sealed class QuestContainer : CustomSheetContainer
{
    public QuestContainer(TableLogger logger) : base(logger)
    {
    }

    public QuestSheet? quest { get; set; }
}
