/*
 * Fits the shared camera operations to a free-look camera, measuring distance from the follow
 * target and zooming through the orbit radii. Setting a follow target and going live both run the
 * same axis reset, which does nothing without a target.
 */
using System.Numerics;
using Restorer.Engine.Cameras;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cameras;

/// <summary>A three-orbit free-look rig; it starts behind its target at the middle orbit each time it becomes live.</summary>
public sealed class FreeLookCameraInterlayer : LensInterlayer
{
    public FreeLookCamera _camera = null!;

    public override VirtualCamera Instance => _camera;

    public override void Follow(Transform? target)
    {
        _camera.Follow = target;
        ResetAxis();
    }

    public override void LookAt(Transform? target) => _camera.LookAt = target;

    public override float GetCameraDistance()
        => _camera.Follow == null ? 0f : Vector3.Distance(_camera.Follow.Position, _camera.Transform.Position);

    public override Vector3 GetFollowOffset() => Vector3.Zero;

    public override void Zoom(float delta)
    {
        // The same amount goes onto each radius, so 2, 4 and 3 with a delta of 1 become 3, 5 and
        // 4; a negative delta moves closer.
        for (var i = 0; i < _camera.Orbits.Length; i++)
            _camera.Orbits[i] = _camera.Orbits[i] with { Radius = _camera.Orbits[i].Radius + delta };
    }

    protected override void Awake()
    {
        _camera ??= GetComponent<FreeLookCamera>()!;
        base.Awake();
        _camera.WentLive += OnWentLive;
    }

    protected override void OnDestroy()
    {
        _camera.WentLive -= OnWentLive;
        base.OnDestroy();
    }

    private void OnWentLive(VirtualCamera? from) => ResetAxis();

    private void ResetAxis()
    {
        var target = _camera.Follow;
        if (target == null) return;
        _camera.ForceCameraPosition(target.Position, target.Rotation);
        // Set after the forced placement, so these axis values have the last word over any it may
        // have set.
        _camera.YAxisValue = 0.5f;
        _camera.XAxisValue = 0f;
    }
}
