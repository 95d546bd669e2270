using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Cameras;

/// <summary>
/// A rig of three orbits (top, middle, bottom) around <see cref="VirtualCamera.Follow"/>: <see cref="YAxisValue"/> slides
/// between them (0 bottom, 0.5 middle, 1 top) and <see cref="XAxisValue"/> turns around the target from behind it, in
/// degrees. It aims at the look-at target, or at the followed one when there is none.
/// </summary>
public sealed class FreeLookCamera : VirtualCamera
{
    /// <summary>Top, middle and bottom orbits.</summary>
    public CameraOrbit[] Orbits = { new(4.5f, 1.75f), new(2.5f, 3f), new(0.4f, 1.3f) };

    public float XAxisValue;
    public float YAxisValue = 0.5f;

    protected override Transform? AimTarget => LookAt ?? Follow;

    protected override Vector3 FollowPosition(Transform target, Quaternion rotation)
    {
        var y = Math.Clamp(YAxisValue, 0f, 1f);
        var orbit = y >= 0.5f ? Blend(Orbits[1], Orbits[0], (y - 0.5f) * 2f) : Blend(Orbits[2], Orbits[1], y * 2f);
        var forward = target.Forward;
        var heading = MathF.Atan2(forward.X, forward.Z) + XAxisValue * (MathF.PI / 180f);
        var around = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);
        return target.Position + Vector3.Transform(new Vector3(0f, orbit.Height, -orbit.Radius), around);
    }

    private static CameraOrbit Blend(CameraOrbit a, CameraOrbit b, float t)
        => new(a.Height + (b.Height - a.Height) * t, a.Radius + (b.Radius - a.Radius) * t);
}
