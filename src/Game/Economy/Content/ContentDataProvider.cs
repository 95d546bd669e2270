using Restorer.Services.Save;

namespace Restorer.Economy.Content;

/// <summary>Keeps the <see cref="ContentDataContainer"/> in saved progress.</summary>
public sealed class ContentDataProvider : BaseDataProvider<ContentDataContainer>
{
    public ContentDataProvider(IDataRepository repository, ISaveService saveService)
        : base(repository, saveService)
    {
    }

    public override void LoadData()
    {
        base.LoadData();
        Data ??= new ContentDataContainer();
    }
}
