/*
 * Loads the splat records through the base provider and starts an empty container when that yields
 * null, so Data is set once LoadData returns.
 */
using Restorer.Services.Save;

namespace Restorer.World.Splats;

/// <summary>Keeps the <see cref="SplatDataContainer"/> in saved progress.</summary>
public sealed class SplatDataProvider : BaseDataProvider<SplatDataContainer>
{
    public SplatDataProvider(IDataRepository repository, ISaveService saveService)
        : base(repository, saveService)
    {
    }

    public override void LoadData()
    {
        base.LoadData();
        Data ??= new SplatDataContainer();
    }
}
