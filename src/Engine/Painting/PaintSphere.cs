using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Painting;

/// <summary>The brush of a <see cref="ScreenHitter"/>: erases, on every enabled paintable, the texels within <see cref="Radius"/> world units of a point.</summary>
public sealed class PaintSphere : Component
{
    /// <summary>World units.</summary>
    public float Radius = 0.05f;

    /// <summary>Paints at <paramref name="center"/>; returns how many texels changed.</summary>
    public int Paint(Vector3 center) => PaintingSystem.For(SceneObject.Scene!.Manager).PaintSphere(center, Radius);
}
