using System.Numerics;

namespace Restorer.Content.Trash;

/// <summary>Where one trash piece lies in its location: floor position and turn about the vertical, in degrees.</summary>
public readonly record struct TrashSpot(TrashKind Kind, Vector3 At, float Yaw = 0f);
