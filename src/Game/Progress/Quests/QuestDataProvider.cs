/*
 * Loads saved quest progress through the base provider and puts an empty container where none was
 * loaded, because QuestFactory throws on null Data.
 */
using Restorer.Services.Save;

namespace Restorer.Progress.Quests;

/// <summary>Keeps the <see cref="QuestDataContainer"/> in saved progress.</summary>
public sealed class QuestDataProvider : BaseDataProvider<QuestDataContainer>
{
    public QuestDataProvider(IDataRepository repository, ISaveService saveService)
        : base(repository, saveService)
    {
    }

    public override void LoadData()
    {
        base.LoadData();
        Data ??= new QuestDataContainer();
    }
}
