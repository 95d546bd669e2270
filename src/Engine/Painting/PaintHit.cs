using System.Numerics;

namespace Restorer.Engine.Painting;

/// <summary>Where a ray met a paintable surface: world point and unit normal, distance along the ray, and the texture coordinate there.</summary>
public readonly record struct PaintHit(Vector3 Point, Vector3 Normal, float Distance, Vector2 TextureCoordinate, PaintableMesh Paintable);
