/*
 * Supplies the progress record, which TutorialService.Initialize loads only while Data is null.
 */
using Restorer.Services.Save;

namespace Restorer.Progress.Tutorials;

/// <summary>Keeps the <see cref="TutorialDataContainer"/> in saved progress.</summary>
public sealed class TutorialDataProvider : BaseDataProvider<TutorialDataContainer>
{
    public TutorialDataProvider(IDataRepository repository, ISaveService saveService)
        : base(repository, saveService)
    {
    }

    public override void LoadData()
    {
        base.LoadData();
        // Must follow the base load: loaded progress stays, and only null becomes an empty record.
        Data ??= new TutorialDataContainer();
    }
}
