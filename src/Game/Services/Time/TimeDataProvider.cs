/*
 * Loads the saved time record through the base provider and puts a new one in place when the load
 * leaves none, so Data is set afterwards.
 */
using Restorer.Services.Save;

namespace Restorer.Services.Time;

/// <summary>Keeps the <see cref="TimeDataContainer"/> in saved progress.</summary>
public sealed class TimeDataProvider : BaseDataProvider<TimeDataContainer>
{
    public TimeDataProvider(IDataRepository repository, ISaveService saveService)
        : base(repository, saveService)
    {
    }

    public override void LoadData()
    {
        base.LoadData();
        Data ??= new TimeDataContainer();
    }
}
