using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.World.Gameplay;

namespace Restorer.Economy.Interior;

/// <summary>Holds the interior item models of the current save id; prunes the records of stale orders at every gameplay scene start.</summary>
public sealed class InteriorItemsService
{
    private readonly ISpriteProvider _spriteProvider;
    private readonly InteriorItemsConfiguration _configuration;
    private readonly InteriorsDataProvider _dataProvider;
    private readonly GameFacade _gameFacade;
    private readonly List<InteriorItem> _items = new();
    private InteriorItemsContainer? _data;

    public InteriorItemsService(ISpriteProvider spriteProvider, InteriorItemsConfiguration configuration,
        InteriorsDataProvider dataProvider, GameFacade gameFacade)
    {
        _spriteProvider = spriteProvider;
        _configuration = configuration;
        _dataProvider = dataProvider;
        _gameFacade = gameFacade;
    }

    /// <summary>Raised each time any model's placement is confirmed.</summary>
    public event Action<InteriorItem>? OnPlaced;

    public IReadOnlyList<InteriorItem> Items => _items;

    public void Initialize()
    {
        _data = _dataProvider.Data ?? throw new InvalidOperationException("The saved interior items are not loaded yet");
        foreach (var model in _items) model.OnConfirmPlacement -= Forward;
        _items.Clear();
        foreach (var record in _data.Interior.ToList())
            if (_gameFacade.ShouldClearData(record.OrderId))
                _data.RemoveData(record);

        var saveId = _gameFacade.GetIdForSaves();
        foreach (var record in _data.Interior.ToList())
            if (string.Equals(record.OrderId, saveId, StringComparison.Ordinal))
                CreateOne(record, saveImmediately: true);
        Log.Default.D($"InteriorItemsService.Initialize: {_items.Count} items under '{saveId}'");
    }

    /// <summary>
    /// The model over <paramref name="data"/>, saved at once when asked. A type that is no longer configured, or
    /// an id that already has a model, gives no model (logged); the record stays as it is.
    /// </summary>
    public InteriorItem? CreateOne(ItemData data, bool saveImmediately)
    {
        var config = _configuration.GetConfigByType(data.TypeName);
        if (config == null)
        {
            Log.Default.E($"Interior item '{data.Id}' has the type '{data.TypeName}', which is not configured; it is left out of this scene");
            return null;
        }

        if (GetById(data.Id) != null)
        {
            Log.Default.E($"Interior item '{data.Id}' already has a model; the second one is left out of this scene");
            return null;
        }

        var model = new InteriorItem(data, config, _spriteProvider.GetSprite(AssetKey.ItemsIconsAtlas, config.SpriteId));
        _items.Add(model);
        model.OnConfirmPlacement += Forward;
        if (saveImmediately) Container.AddData(data);
        return model;
    }

    /// <summary>The first model whose record id equals <paramref name="id"/>, or null.</summary>
    public InteriorItem? GetById(string id) => _items.FirstOrDefault(i => string.Equals(i.Data.Id, id, StringComparison.Ordinal));

    public int GetCount() => _items.Count;

    /// <summary>True when the saved container holds a record with this id, with or without a model.</summary>
    public bool HasRecord(string id) => Container.Interior.Exists(r => string.Equals(r.Id, id, StringComparison.Ordinal));

    public void Save(ItemData data) => Container.AddData(data);

    public void Release(InteriorItem model)
    {
        Container.RemoveData(model.Data);
        model.OnConfirmPlacement -= Forward;
        _items.Remove(model);
    }

    private InteriorItemsContainer Container => _data ?? _dataProvider.Data ?? throw new InvalidOperationException("The saved interior items are not loaded yet");

    private void Forward(InteriorItem model) => OnPlaced?.Invoke(model);
}
