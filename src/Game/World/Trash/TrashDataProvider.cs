/*
 * Loads the saved trash records through the base provider and swaps a null result for an empty
 * container, so Data is non-null once LoadData returns.
 */
using Restorer.Services.Save;

namespace Restorer.World.Trash;

/// <summary>Keeps the <see cref="TrashDataContainer"/> in saved progress.</summary>
public sealed class TrashDataProvider : BaseDataProvider<TrashDataContainer>
{
    public TrashDataProvider(IDataRepository repository, ISaveService saveService)
        : base(repository, saveService)
    {
    }

    public override void LoadData()
    {
        base.LoadData();
        Data ??= new TrashDataContainer();
    }
}
