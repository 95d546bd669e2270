/*
 * Loads the container through the base provider and puts an empty one in place when that leaves
 * Data null, so Data is set after LoadData.
 */
using Restorer.Services.Save;

namespace Restorer.World.Cleaning;

/// <summary>Keeps the <see cref="CleanableWindowDataContainer"/> in saved progress.</summary>
public sealed class CleanableWindowDataProvider : BaseDataProvider<CleanableWindowDataContainer>
{
    public CleanableWindowDataProvider(IDataRepository repository, ISaveService saveService)
        : base(repository, saveService)
    {
    }

    public override void LoadData()
    {
        base.LoadData();
        Data ??= new CleanableWindowDataContainer();
    }
}
