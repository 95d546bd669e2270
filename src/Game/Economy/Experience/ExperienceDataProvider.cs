/*
 * Loads the saved record and, when there is none, supplies one whose IsInitialized is false, which
 * makes ExperienceService.Initialize set the start values.
 */
using Restorer.Services.Save;

namespace Restorer.Economy.Experience;

/// <summary>Keeps the <see cref="ExperienceData"/> in saved progress.</summary>
public sealed class ExperienceDataProvider : BaseDataProvider<ExperienceData>
{
    public ExperienceDataProvider(IDataRepository repository, ISaveService saveService)
        : base(repository, saveService)
    {
    }

    public override void LoadData()
    {
        base.LoadData();
        Data ??= new ExperienceData();
    }
}
