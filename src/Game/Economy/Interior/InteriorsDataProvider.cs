/*
 * Loads the saved interior items through the base provider and guarantees a container afterwards.
 */
using Restorer.Services.Save;

namespace Restorer.Economy.Interior;

/// <summary>Keeps the <see cref="InteriorItemsContainer"/> in saved progress.</summary>
public sealed class InteriorsDataProvider : BaseDataProvider<InteriorItemsContainer>
{
    public InteriorsDataProvider(IDataRepository repository, ISaveService saveService)
        : base(repository, saveService)
    {
    }

    public override void LoadData()
    {
        base.LoadData();
        // InteriorItemsService throws on null Data, so a missing save becomes an empty container.
        Data ??= new InteriorItemsContainer();
    }
}
