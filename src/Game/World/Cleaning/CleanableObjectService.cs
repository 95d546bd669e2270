/*
 * Turns the saved records of the current save id into CleanableObject models and relays each
 * model's two events through its own, so listeners can subscribe here instead of to every object.
 * Initialize has to run first: until then _container is a separate empty one, and records added to
 * it would not reach the provider's data. After that a model is looked up with GetById or made
 * with CreateOne, and Release undoes CreateOne.
 */
using Restorer.App.Common;
using Restorer.World.Gameplay;

namespace Restorer.World.Cleaning;

/// <summary>Holds the cleanable-object models of the current save id and forwards their events.</summary>
public sealed class CleanableObjectService
{
    private readonly CleanableWindowDataProvider _provider;
    private readonly GameFacade _gameFacade;
    private readonly List<CleanableObject> _objects = new();
    private CleanableWindowDataContainer _container = new();

    public CleanableObjectService(CleanableWindowDataProvider provider, GameFacade gameFacade)
    {
        _provider = provider;
        _gameFacade = gameFacade;
    }

    public IReadOnlyList<CleanableObject> Objects => _objects;

    public event Action<CleanableObject>? OnCleaned;

    public event Action<CleanableObject>? OnStartCleaning;

    /// <summary>Runs on every gameplay scene entry: drops the records of finished orders and builds models for the current save id.</summary>
    public void Initialize()
    {
        if (_provider.Data == null) _provider.LoadData();
        _container = _provider.Data ?? new CleanableWindowDataContainer();
        _objects.Clear();

        // Loops over a copy, because RemoveData shrinks the list being walked and a List
        // enumerator throws after such a change.
        foreach (var record in _container.Windows.ToArray())
            if (_gameFacade.ShouldClearData(record.OrderId)) _container.RemoveData(record);

        // Records of other kept orders stay in the container but get no model.
        var saveId = _gameFacade.GetIdForSaves();
        foreach (var record in _container.Windows.ToArray())
            if (string.Equals(record.OrderId, saveId, StringComparison.Ordinal)) CreateOne(record);

        Log.Default.D($"CleanableObjectService.Initialize: {_objects.Count} objects under '{saveId}'");
    }

    public CleanableObject? GetById(string id)
    {
        foreach (var model in _objects)
            if (string.Equals(model.Data.Id, id, StringComparison.Ordinal)) return model;
        return null;
    }

    public int GetCount() => _objects.Count;

    /// <summary>
    /// Also serves records already in the container: AddData skips an id it finds, so Initialize
    /// can pass loaded records through here without doubling them.
    /// </summary>
    public CleanableObject CreateOne(CleaningData data)
    {
        var model = new CleanableObject(data);
        model.OnCleaned += ForwardCleaned;
        model.OnStartCleaning += ForwardStartCleaning;
        _objects.Add(model);
        _container.AddData(data);
        return model;
    }

    public void Release(CleanableObject model)
    {
        _container.RemoveData(model.Data);
        model.OnCleaned -= ForwardCleaned;
        model.OnStartCleaning -= ForwardStartCleaning;
        _objects.Remove(model);
    }

    private void ForwardCleaned(CleanableObject model) => OnCleaned?.Invoke(model);

    private void ForwardStartCleaning(CleanableObject model) => OnStartCleaning?.Invoke(model);
}
