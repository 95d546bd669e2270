using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.World.Gameplay;
using Restorer.World.Player;

namespace Restorer.Economy.Interior;

/// <summary>Binds the interior items of an entered location to their saved records, and makes the items that were bought.</summary>
public sealed class InteriorItemsFacade
{
    private readonly InteriorItemComponentFactory _factory;
    private readonly InteriorItemsService _service;
    private readonly InteriorItemsConfiguration _configuration;
    private readonly GameFacade _gameFacade;
    private readonly PlayerProvider _playerProvider;
    private readonly Dictionary<string, BaseInteriorItemComponent> _items = new(StringComparer.Ordinal);

    public InteriorItemsFacade(InteriorItemComponentFactory factory, InteriorItemsService service,
        InteriorItemsConfiguration configuration, GameFacade gameFacade, PlayerProvider playerProvider)
    {
        _factory = factory;
        _service = service;
        _configuration = configuration;
        _gameFacade = gameFacade;
        _playerProvider = playerProvider;
    }

    /// <summary>The bound component of a record id, or null.</summary>
    public BaseInteriorItemComponent? GetView(string id) => _items.GetValueOrDefault(id);

    /// <summary>
    /// Binds the pre-placed items, making and saving a record at the scene pose on first sight and moving an
    /// item to its saved pose otherwise. An item without a configured type or with an instance id already
    /// bound stays unbound (logged), so one authoring slip costs one item, not the location.
    /// </summary>
    public void InitializeItemsOnScene(List<BaseInteriorItemComponent> items)
    {
        var saveId = _gameFacade.GetIdForSaves();
        foreach (var component in items)
        {
            var id = saveId + "_" + component.InstanceId;
            if (_items.ContainsKey(id))
            {
                Log.Default.E($"Two interior items of this location have the instance id '{component.InstanceId}'; '{component.Name}' is left unbound");
                continue;
            }

            var config = _configuration.GetConfigByType(component.InstanceItemType.Name);
            if (config == null)
            {
                Log.Default.E($"Interior item '{component.Name}' has the type '{component.InstanceItemType.Name}', which is not configured; it is left unbound");
                continue;
            }

            var model = _service.GetById(id)
                        ?? CreateInteriorItem(id, config.Type.Name, BaseInteriorItemComponent.PoseOf(component.Transform), saveId, saveImmediately: true);
            if (model == null) continue;
            component.Setup(model, id);
            _items.Add(id, component);
        }

        Log.Default.D($"InteriorItemsFacade.InitializeItemsOnScene: {items.Count} items under '{saveId}'");
    }

    /// <summary>Makes a component for every model of the save id that has none: the bought items, at their saved poses.</summary>
    public void InitializeBoughtItems()
    {
        var made = 0;
        foreach (var model in _service.Items.ToList())
            if (!_items.ContainsKey(model.Data.Id) && CreateInteriorItemView(model.Data.Id, model.Data.TypeName) != null)
                made++;
        Log.Default.D($"InteriorItemsFacade.InitializeBoughtItems: {made} items made");
    }

    /// <summary>
    /// The component of a newly bought item at the player's position, under the first free number: the smallest
    /// n from the model count up whose id is neither a model, a saved record nor a bound item. Null (logged) for
    /// a type without configuration or template.
    /// </summary>
    public BaseInteriorItemComponent? CreateInteriorItemView(string typeName, bool saveImmediately)
    {
        var config = _configuration.GetConfigByType(typeName);
        if (config == null)
        {
            Log.Default.E($"No interior item can be bought: the type '{typeName}' is not configured");
            return null;
        }

        var saveId = _gameFacade.GetIdForSaves();
        var id = FreeId(saveId);
        var pose = new TransformData();
        var at = _playerProvider.GetPlayerTransform().Position;
        (pose.PositionX, pose.PositionY, pose.PositionZ) = (at.X, at.Y, at.Z);
        var model = CreateInteriorItem(id, config.Type.Name, pose, saveId, saveImmediately);
        if (model == null) return null;

        var component = _factory.CreateItem(config.PrefabId);
        if (component == null)
        {
            _service.Release(model);
            return null;
        }

        component.Setup(model, id);
        _items.Add(id, component);
        return component;
    }

    /// <summary>The component of an existing model, made from its template; null (logged) without a config, model or template.</summary>
    public BaseInteriorItemComponent? CreateInteriorItemView(string id, string typeName)
    {
        var config = _configuration.GetConfigByType(typeName);
        var model = _service.GetById(id);
        if (config == null || model == null)
        {
            Log.Default.E($"Interior item '{id}' of type '{typeName}' has no {(config == null ? "configuration" : "model")}; it is not made");
            return null;
        }

        var component = _factory.CreateItem(config.PrefabId);
        if (component == null) return null;
        component.Setup(model, id);
        _items.Add(id, component);
        return component;
    }

    /// <summary>A model over a new record with no confirmed placement yet.</summary>
    public InteriorItem? CreateInteriorItem(string id, string typeName, TransformData transform, string orderId, bool saveImmediately)
        => _service.CreateOne(new ItemData
        {
            Id = id,
            TypeName = typeName,
            Transform = transform,
            OrderId = orderId,
            PlacedCounter = 0,
        }, saveImmediately);

    /// <summary>Drops the model and its record, and destroys its bound component.</summary>
    public void Release(InteriorItem model)
    {
        _service.Release(model);
        if (!_items.Remove(model.Data.Id, out var component)) return;
        _factory.Release(component);
    }

    /// <summary>Saves the model's record unless one with its id is saved already.</summary>
    public void SaveItem(InteriorItem model) => _service.Save(model.Data);

    /// <summary>Forgets every bound component; the scene objects go with their scene.</summary>
    public void CleanUp()
    {
        _items.Clear();
        Log.Default.D("InteriorItemsFacade.CleanUp: done");
    }

    private string FreeId(string saveId)
    {
        for (var n = _service.GetCount(); ; n++)
        {
            var id = string.Format("{0}_{1}", saveId, n);
            if (_service.GetById(id) == null && !_service.HasRecord(id) && !_items.ContainsKey(id)) return id;
        }
    }
}
