/*
 * Forwards static calls to the physics world of the current scene manager, which is looked up anew
 * on each call, so nothing here holds state. Casts return hits and overlaps return colliders,
 * written to buffers the caller owns.
 */
using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Physics;

/// <summary>Queries against the physics world of the game running on this thread (see <see cref="PhysicsWorld"/>).</summary>
public static class Physics
{
    /// <summary>The layer objects are moved to while they must not stop rays aimed past them.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>The world of <see cref="SceneManager.Current"/>.</summary>
    public static PhysicsWorld World => PhysicsWorld.For(SceneManager.Current);

    /// <summary>
    /// Direction may have any length, since the world normalizes it; a zero direction or a negative
    /// or NaN distance gives false. Only the mask filters layers, so leaving out IgnoreRaycastLayer
    /// takes a mask such as ~(1 &lt;&lt; 2).
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit,
        QueryTriggers triggers = QueryTriggers.Collide)
        => World.Raycast(origin, direction, maxDistance, layerMask, out hit, triggers);

    /// <summary>
    /// Hits are not sorted by distance, and a full buffer ends the search, so the nearest may be
    /// missing from a short one.
    /// </summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, Span<RaycastHit> results,
        QueryTriggers triggers = QueryTriggers.Collide)
        => World.RaycastAll(origin, direction, maxDistance, layerMask, results, triggers);

    /// <summary>
    /// Sweeps are capped at a distance of 1e6, even for an infinite maxDistance.
    /// </summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion rotation, float maxDistance, int layerMask,
        out RaycastHit hit, QueryTriggers triggers = QueryTriggers.Collide)
        => World.BoxCast(center, halfExtents, direction, rotation, maxDistance, layerMask, out hit, triggers);

    public static int BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion rotation, float maxDistance, int layerMask,
        Span<RaycastHit> results, QueryTriggers triggers = QueryTriggers.Collide)
        => World.BoxCastAll(center, halfExtents, direction, rotation, maxDistance, layerMask, results, triggers);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit,
        QueryTriggers triggers = QueryTriggers.Collide)
        => World.SphereCast(origin, radius, direction, maxDistance, layerMask, out hit, triggers);

    /// <summary>
    /// Half extents of (1,1,1) describe a box 2 units wide. Entries past the returned count keep
    /// their old contents.
    /// </summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask, Span<Collider> results,
        QueryTriggers triggers = QueryTriggers.Collide)
        => World.OverlapBox(center, halfExtents, rotation, layerMask, results, triggers);

    public static int OverlapSphere(Vector3 center, float radius, int layerMask, Span<Collider> results, QueryTriggers triggers = QueryTriggers.Collide)
        => World.OverlapSphere(center, radius, layerMask, results, triggers);
}
