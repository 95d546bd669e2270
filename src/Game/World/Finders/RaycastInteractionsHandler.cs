using Restorer.Engine.Injection;
using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;
using Restorer.World.Cameras;

namespace Restorer.World.Finders;

/// <summary>Casts one ray a frame from the main camera along its forward and hands the hit to every finder.</summary>
public sealed class RaycastInteractionsHandler : Behaviour
{
    public List<BaseRaycastFinder> _raycastFinders = new();

    private RaycastConfiguration _configuration = null!;
    private ICameraProvider _camera = null!;

    public IReadOnlyList<BaseRaycastFinder> Finders => _raycastFinders;

    [Inject]
    public void Construct(RaycastConfiguration configuration, ICameraProvider camera)
    {
        _configuration = configuration;
        _camera = camera;
    }

    /// <summary>Collects every finder below the handler; the template builder runs it.</summary>
    public void Reset() => _raycastFinders = SceneObject.GetComponentsInChildren<BaseRaycastFinder>(includeInactive: true).ToList();

    protected override void Update() => Cast();

    /// <summary>One ray and one hand-over to each finder.</summary>
    public void Cast()
    {
        var camera = _camera.GetCamera();
        var origin = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var direction = forward.LengthSquared() > 0f ? System.Numerics.Vector3.Normalize(forward) : forward;
        if (!Physics.Raycast(origin, direction, _configuration.Distance, _configuration.VisibleLayers, out var hit)) hit = default;
        for (var i = 0; i < _raycastFinders.Count; i++) _raycastFinders[i].SetRaycastHit(hit);
    }
}
