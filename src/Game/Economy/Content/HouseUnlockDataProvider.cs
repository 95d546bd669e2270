/*
 * Loads the saved record through the base provider and substitutes a new one, with a count of 0,
 * when the base leaves Data null.
 */
using Restorer.Services.Save;

namespace Restorer.Economy.Content;

/// <summary>Keeps the <see cref="HouseUnlockData"/> in saved progress.</summary>
public sealed class HouseUnlockDataProvider : BaseDataProvider<HouseUnlockData>
{
    public HouseUnlockDataProvider(IDataRepository repository, ISaveService saveService)
        : base(repository, saveService)
    {
    }

    public override void LoadData()
    {
        base.LoadData();
        Data ??= new HouseUnlockData();
    }
}
