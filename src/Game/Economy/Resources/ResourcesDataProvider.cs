using Restorer.Services.Save;

namespace Restorer.Economy.Resources;

/// <summary>Keeps the <see cref="ResourceDataContainer"/> in saved progress.</summary>
public sealed class ResourcesDataProvider : BaseDataProvider<ResourceDataContainer>
{
    public ResourcesDataProvider(IDataRepository repository, ISaveService saveService)
        : base(repository, saveService)
    {
    }

    public override void LoadData()
    {
        base.LoadData();
        Data ??= new ResourceDataContainer();
    }
}
