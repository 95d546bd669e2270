using Restorer.Services.Save;

namespace Restorer.Economy.Resources;

/// <summary>
/// Keeps the <see cref="ResourceDataContainer"/> in saved progress and reconciles it with the configuration:
/// configured types the save lacks start at their default, types the configuration no longer knows are dropped.
/// </summary>
public sealed class ResourcesDataProvider : BaseDataProvider<ResourceDataContainer>
{
    private readonly ResourcesConfiguration _configuration;

    public ResourcesDataProvider(IDataRepository repository, ISaveService saveService, ResourcesConfiguration configuration)
        : base(repository, saveService)
    {
        _configuration = configuration;
    }

    public override void LoadData()
    {
        base.LoadData();
        if (Data == null)
        {
            Data = new ResourceDataContainer();
            foreach (var config in _configuration.Configs)
                Data.Resources.Add(new ResourceData { Type = config.Type, Value = config.DefaultValue });
            return;
        }

        foreach (var config in _configuration.Configs)
            if (!Data.Resources.Exists(r => r.Type == config.Type))
                Data.Resources.Add(new ResourceData { Type = config.Type, Value = config.DefaultValue });
        Data.Resources.RemoveAll(r => _configuration.GetConfigByType(r.Type) == null);
    }
}
