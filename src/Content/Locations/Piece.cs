using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Content.Locations;

/// <summary>A mesh placed inside an object that is baked into one mesh (<see cref="Shapes.Combine"/>).</summary>
internal readonly record struct Piece(Mesh Mesh, Vector3 At, Vector3 Euler = default, Vector3? Scale = null)
{
    public Matrix4x4 Matrix
    {
        get
        {
            const float toRadians = MathF.PI / 180f;
            var rotation = Quaternion.CreateFromYawPitchRoll(Euler.Y * toRadians, Euler.X * toRadians, Euler.Z * toRadians);
            return Matrix4x4.CreateScale(Scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(At);
        }
    }
}
