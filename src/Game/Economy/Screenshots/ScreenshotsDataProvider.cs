/*
 * Loads the photo records through the base provider and puts an empty container in place when that
 * leaves no data, so readers need no null check.
 */
using Restorer.Services.Save;

namespace Restorer.Economy.Screenshots;

/// <summary>Keeps the <see cref="ScreenshotsContainer"/> in saved progress.</summary>
public sealed class ScreenshotsDataProvider : BaseDataProvider<ScreenshotsContainer>
{
    public ScreenshotsDataProvider(IDataRepository repository, ISaveService saveService)
        : base(repository, saveService)
    {
    }

    public override void LoadData()
    {
        base.LoadData();
        Data ??= new ScreenshotsContainer();
    }
}
