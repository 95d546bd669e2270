using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Services.Audio;

namespace Restorer.Economy.Resources;

/// <summary>The player's currencies of this scene: models over the saved records, with add, spend and look-up by type.</summary>
public sealed class ResourcesService : IDisposable
{
    private readonly ISpriteProvider _spriteProvider;
    private readonly ResourcesDataProvider _dataProvider;
    private readonly ResourcesConfiguration _configuration;
    private ResourceDataContainer _data = new();
    private readonly List<ResourceModel> _resources = new();
    private readonly IAudioService _audioService;

    public ResourcesService(ISpriteProvider spriteProvider, ResourcesDataProvider dataProvider,
        ResourcesConfiguration configuration, IAudioService audioService)
    {
        _spriteProvider = spriteProvider;
        _dataProvider = dataProvider;
        _configuration = configuration;
        _audioService = audioService;
    }

    public event Action<ResourceModel, float>? OnResourceSpend;

    public event Action<ResourceModel, float>? OnResourceAdd;

    /// <summary>The models in saved record order.</summary>
    public IReadOnlyList<ResourceModel> Resources => _resources;

    /// <summary>Wraps each saved record whose type is configured; runs after the atlases are warm.</summary>
    public void Initialize()
    {
        _data = _dataProvider.Data ?? throw new InvalidOperationException("The saved resources are not loaded yet");
        Unsubscribe();
        _resources.Clear();
        foreach (var record in _data.Resources)
        {
            var config = _configuration.GetConfigByType(record.Type);
            if (config == null) continue;
            var model = new ResourceModel(config, record, _spriteProvider.GetSprite(AssetKey.MainAtlas, config.SpriteName), _audioService);
            model.OnAdd += RelayAdd;
            model.OnSpend += RelaySpend;
            _resources.Add(model);
        }

        Log.Default.D($"ResourcesService.Initialize: {string.Join(", ", _resources.Select(r => $"{r.Type} {r.Value}"))}");
    }

    /// <summary>The first model of that type, or null.</summary>
    public ResourceModel? GetResource(ResourceType type)
    {
        foreach (var model in _resources)
            if (model.Type == type) return model;
        return null;
    }

    /// <summary>Adds a positive amount; None, a non-positive amount or an unknown type does nothing, silently.</summary>
    public void AddResource(ResourceType type, float amount)
    {
        if (type == ResourceType.None || !(amount > 0f)) return;
        GetResource(type)?.Add(amount);
    }

    /// <summary>Spends a positive amount; None, a non-positive amount or an unknown type does nothing, silently.</summary>
    public void SpendResource(ResourceType type, float amount)
    {
        if (type == ResourceType.None || !(amount > 0f)) return;
        GetResource(type)?.Spend(amount);
    }

    /// <summary>Whether the balance covers <paramref name="value"/>; false for a type without a model.</summary>
    public bool IsEnough(ResourceType type, float value)
    {
        var model = GetResource(type);
        return model != null && value <= model.Value;
    }

    public void Dispose() => Unsubscribe();

    private void Unsubscribe()
    {
        foreach (var model in _resources)
        {
            model.OnAdd -= RelayAdd;
            model.OnSpend -= RelaySpend;
        }
    }

    private void RelayAdd(ResourceModel model, float amount) => OnResourceAdd?.Invoke(model, amount);

    private void RelaySpend(ResourceModel model, float amount) => OnResourceSpend?.Invoke(model, amount);
}
