/*
 * Matches the trash pieces of a location with the models in TrashService and keeps a map from
 * record id to bound piece. InitializeTrashesOnScene fills the map; when a piece finishes its
 * collect flight it calls ReleaseView, which drops the entry and destroys the scene object.
 * TrashService must already hold the models of the current save id, since a piece without one gets
 * a new record.
 */
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.World.Gameplay;

namespace Restorer.World.Trash;

/// <summary>Binds the trash of an entered location to its saved records, making a record on first sight.</summary>
public sealed class TrashFacade
{
    private readonly TrashService _service;
    private readonly GameFacade _gameFacade;
    private readonly Dictionary<string, TrashComponent> _views = new(StringComparer.Ordinal);

    public TrashFacade(TrashService service, GameFacade gameFacade)
    {
        _service = service;
        _gameFacade = gameFacade;
    }

    public void InitializeTrashesOnScene(List<TrashComponent> trashes)
    {
        var saveId = _gameFacade.GetIdForSaves();
        foreach (var component in trashes)
        {
            var id = saveId + "_" + component.InstanceId;
            var model = _service.GetById(id) ?? _service.CreateOne(new TrashData
            {
                Id = id,
                OrderId = saveId,
                IsPickedUp = false,
                Transform = Pose(component),
            });

            // GetById would hand both pieces the same model, so one pick-up would count for two.
            // Binding a still-bound location again without CleanUp throws here too.
            if (_views.ContainsKey(id))
                throw new InvalidOperationException($"Two trash pieces of this location have the instance id '{component.InstanceId}'");
            component.Setup(model, id);
            _views.Add(id, component);

            // Must follow the Add above, because ReleaseView finds the scene object through the
            // map.
            if (model.Data.IsPickedUp) ReleaseView(model);
        }

        Log.Default.D($"TrashFacade.InitializeTrashesOnScene: {trashes.Count} pieces under '{saveId}'");
    }

    /// <summary>Destroys the bound piece's scene object and forgets it.</summary>
    public void ReleaseView(Trash model)
    {
        // Removing first makes a repeated call for the same model return here.
        if (!_views.Remove(model.Data.Id, out var view)) return;
        if (!view.SceneObject.IsDestroyed) view.SceneObject.Scene?.Manager.Destroy(view.SceneObject);
    }

    /// <summary>Forgets every bound piece; the scene objects go with their scene.</summary>
    public void CleanUp()
    {
        _views.Clear();
        Log.Default.D("TrashFacade.CleanUp: done");
    }

    private static TransformData Pose(TrashComponent component)
    {
        var position = component.Transform.Position;
        var euler = component.Transform.EulerAngles;
        return new TransformData
        {
            PositionX = position.X, PositionY = position.Y, PositionZ = position.Z,
            RotationX = euler.X, RotationY = euler.Y, RotationZ = euler.Z,
        };
    }
}
