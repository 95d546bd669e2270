using System.Numerics;

namespace Restorer.Content.Splats;

/// <summary>
/// Where one splat lies: its centre in location space, the decal's Euler angles (the quad faces along their -Z),
/// its size in metres and its colour.
/// </summary>
public readonly record struct SplatSpot(SplatSurfaceKind Surface, Vector3 At, Vector3 Euler, float Size, float R, float G, float B, float A = 0.8f);
