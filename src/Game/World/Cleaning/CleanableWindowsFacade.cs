using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.World.Gameplay;

namespace Restorer.World.Cleaning;

/// <summary>Binds the cleanable objects of an entered location to their saved records.</summary>
public sealed class CleanableWindowsFacade
{
    private readonly CleanableObjectService _service;
    private readonly GameFacade _gameFacade;
    private readonly Dictionary<string, Cleaning> _bound = new(StringComparer.Ordinal);

    public CleanableWindowsFacade(CleanableObjectService service, GameFacade gameFacade)
    {
        _service = service;
        _gameFacade = gameFacade;
    }

    /// <summary>The bound components by record id.</summary>
    public IReadOnlyDictionary<string, Cleaning> Bound => _bound;

    /// <summary>Binds each component to the record of its instance id under the current save id, making the record on first sight.</summary>
    public void InitializeWindowsOnScene(List<Cleaning> windows)
    {
        var saveId = _gameFacade.GetIdForSaves();
        Log.Default.D($"CleanableWindowsFacade.InitializeWindowsOnScene: {windows.Count} objects under '{saveId}'");
        foreach (var window in windows)
        {
            var id = saveId + "_" + window.InstanceId;
            if (_bound.ContainsKey(id))
            {
                // A second object with the same id would share the first one's record; it stays unbound instead.
                Log.Default.E($"Cleanable object '{window.Name}' repeats instance id '{window.InstanceId}'; it is not bound");
                continue;
            }

            var model = _service.GetById(id) ?? _service.CreateOne(NewRecord(id, saveId, window));
            window.Setup(model, id);
            _bound.Add(id, window);
        }
    }

    /// <summary>Forgets the bound components; called when the gameplay scene ends.</summary>
    public void CleanUp()
    {
        Log.Default.D("CleanableWindowsFacade.CleanUp");
        _bound.Clear();
    }

    private static CleaningData NewRecord(string id, string saveId, Cleaning window)
    {
        var position = window.Transform.Position;
        var euler = window.Transform.EulerAngles;
        var record = new CleaningData
        {
            Id = id,
            OrderId = saveId,
            Transform = new TransformData
            {
                PositionX = position.X, PositionY = position.Y, PositionZ = position.Z,
                RotationX = euler.X, RotationY = euler.Y, RotationZ = euler.Z,
            },
        };
        foreach (var layer in window.Layers) record.Layers.Add(new LayerData { Id = layer.Id });
        return record;
    }
}
