using System.Numerics;

namespace Restorer.World.Tools;

/// <summary>How a held object sits under its socket: local position, rotation and scale.</summary>
public sealed class TransformSetup
{
    public Vector3 _position = Vector3.Zero;
    public Quaternion _rotation = Quaternion.Identity;
    public Vector3 _scale = Vector3.One;

    public Vector3 Position => _position;
    public Quaternion Rotation => _rotation;
    public Vector3 Scale => _scale;
}
