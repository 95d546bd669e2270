/*
 * Each surface of a location is matched to a splat record by an id built from the save id and the
 * surface's own id, with the record made through SplatsService when none is found. The view table
 * then links that id to the live scene object until ReleaseView or CleanUp drops it. SplatSurface
 * calls ReleaseView once its fade has ended, and InitializeSplatsOnScene calls it for records that
 * were cleaned earlier.
 */
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.World.Gameplay;

namespace Restorer.World.Splats;

/// <summary>Binds the splats of an entered location to their saved records, making a record on first sight.</summary>
public sealed class SplatsFacade
{
    private readonly SplatsService _service;
    private readonly GameFacade _gameFacade;
    private readonly Dictionary<string, SplatSurface> _views = new(StringComparer.Ordinal);

    public SplatsFacade(SplatsService service, GameFacade gameFacade)
    {
        _service = service;
        _gameFacade = gameFacade;
    }

    public void InitializeSplatsOnScene(List<SplatSurface> splats)
    {
        var saveId = _gameFacade.GetIdForSaves();
        foreach (var surface in splats)
        {
            // The save id keeps equal instance ids of different orders apart: save id "7" and
            // instance "a" give "7_a".
            var id = saveId + "_" + surface.InstanceId;
            var model = _service.GetById(id) ?? _service.CreateOne(new SplatData
            {
                Id = id,
                OrderId = saveId,
                IsCleaned = false,
                Transform = Pose(surface),
            });

            // Catches repeated instance ids, and also a second run over the same splats without
            // CleanUp in between.
            if (_views.ContainsKey(id))
                throw new InvalidOperationException($"Two splats of this location have the instance id '{surface.InstanceId}'");
            surface.Setup(model, id);
            _views.Add(id, surface);

            // Must follow the Add, because ReleaseView finds the scene object through the table.
            if (model.Data.IsCleaned) ReleaseView(model);
        }

        Log.Default.D($"SplatsFacade.InitializeSplatsOnScene: {splats.Count} splats under '{saveId}'");
    }

    /// <summary>Destroys the bound splat's scene object and forgets it.</summary>
    public void ReleaseView(Splat model)
    {
        // A model with no bound view is ignored, so a repeated release does nothing.
        if (!_views.Remove(model.Data.Id, out var view)) return;
        if (!view.SceneObject.IsDestroyed) view.SceneObject.Scene?.Manager.Destroy(view.SceneObject);
    }

    /// <summary>Forgets every bound splat; the scene objects go with their scene.</summary>
    public void CleanUp()
    {
        _views.Clear();
        Log.Default.D("SplatsFacade.CleanUp: done");
    }

    private static TransformData Pose(SplatSurface surface)
    {
        var position = surface.Transform.Position;
        var euler = surface.Transform.EulerAngles;
        return new TransformData
        {
            PositionX = position.X, PositionY = position.Y, PositionZ = position.Z,
            RotationX = euler.X, RotationY = euler.Y, RotationZ = euler.Z,
        };
    }
}
