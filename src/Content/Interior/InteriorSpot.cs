using System.Numerics;

namespace Restorer.Content.Interior;

/// <summary>Where a pre-placed interior item stands in its location (location space, on the floor) and its turn about the vertical.</summary>
public readonly record struct InteriorSpot(string Type, string InstanceId, Vector3 At, float Yaw);
