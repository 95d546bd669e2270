using System.Numerics;
using System.Runtime.CompilerServices;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Physics;

/// <summary>
/// The enabled colliders of one scene manager and the queries over them. Queries allocate nothing: results go
/// into caller buffers, and a full buffer keeps the first results found.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = -1;

    private const float MaxCastDistance = 1e6f;

    private static readonly ConditionalWeakTable<SceneManager, PhysicsWorld> _worlds = new();

    private readonly List<Collider> _colliders = new();
    private readonly List<CharacterController> _controllers = new();
    private HashSet<(Collider Trigger, Collider Other)> _touching = new();
    private HashSet<(Collider Trigger, Collider Other)> _nowTouching = new();

    /// <summary>The world of <paramref name="manager"/>'s scenes, made on first use.</summary>
    public static PhysicsWorld For(SceneManager manager) => _worlds.GetValue(manager, _ => new PhysicsWorld());

    /// <summary>Colliders taking part right now, character controllers included.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, QueryTriggers triggers = QueryTriggers.Collide)
    {
        hit = default;
        if (!Normalize(ref direction) || !(maxDistance >= 0f)) return false;
        var found = false;
        var best = maxDistance;
        foreach (var collider in _colliders)
        {
            if (!Accepts(collider, layerMask, triggers)) continue;
            if (!ShapeQueries.RayHitsBounds(origin, direction, best, collider.Bounds)) continue;
            if (!collider.Raycast(origin, direction, best, out var candidate)) continue;
            if (found && candidate.Distance >= best) continue;
            found = true;
            best = candidate.Distance;
            hit = candidate;
        }

        return found;
    }

    /// <summary>Every collider the ray meets (one hit each, in no set order) into <paramref name="results"/>; returns how many were written.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, Span<RaycastHit> results, QueryTriggers triggers = QueryTriggers.Collide)
    {
        if (!Normalize(ref direction) || !(maxDistance >= 0f)) return 0;
        var count = 0;
        foreach (var collider in _colliders)
        {
            if (count == results.Length) break;
            if (!Accepts(collider, layerMask, triggers)) continue;
            if (!ShapeQueries.RayHitsBounds(origin, direction, maxDistance, collider.Bounds)) continue;
            if (collider.Raycast(origin, direction, maxDistance, out var hit)) results[count++] = hit;
        }

        return count;
    }

    /// <summary>
    /// Sweeps a box (half extents, rotation) from <paramref name="center"/> along <paramref name="direction"/> and reports
    /// the first collider it meets; colliders the box already overlaps at the start are not reported.
    /// </summary>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion rotation, float maxDistance, int layerMask,
        out RaycastHit hit, QueryTriggers triggers = QueryTriggers.Collide)
        => Cast(ConvexShape.Box(center, halfExtents, rotation), direction, maxDistance, layerMask, triggers, null, false, out hit);

    /// <summary>Every collider the swept box meets (one hit each, in no set order) into <paramref name="results"/>.</summary>
    public int BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion rotation, float maxDistance, int layerMask,
        Span<RaycastHit> results, QueryTriggers triggers = QueryTriggers.Collide)
        => CastAll(ConvexShape.Box(center, halfExtents, rotation), direction, maxDistance, layerMask, triggers, results);

    /// <summary>Sweeps a sphere along <paramref name="direction"/>; like <see cref="BoxCast"/> otherwise.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit,
        QueryTriggers triggers = QueryTriggers.Collide)
        => Cast(ConvexShape.Point(origin, radius), direction, maxDistance, layerMask, triggers, null, false, out hit);

    /// <summary>Colliders overlapping a box (centre, half extents, rotation) into <paramref name="results"/>; returns how many were written.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask, Span<Collider> results,
        QueryTriggers triggers = QueryTriggers.Collide)
        => Overlap(ConvexShape.Box(center, halfExtents, rotation), layerMask, triggers, results);

    /// <summary>Colliders overlapping a sphere into <paramref name="results"/>; returns how many were written.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, Span<Collider> results, QueryTriggers triggers = QueryTriggers.Collide)
        => Overlap(ConvexShape.Point(center, radius), layerMask, triggers, results);

    /// <summary>
    /// Compares the trigger overlaps of character controllers with those of the last call and tells the listeners
    /// on both objects of each pair that began or ended (also when one of the two was switched off or destroyed).
    /// </summary>
    public void UpdateTriggers()
    {
        _nowTouching.Clear();
        foreach (var controller in _controllers)
        {
            var shape = controller.WorldShape();
            var bounds = shape.Bounds;
            foreach (var collider in _colliders)
            {
                if (collider == controller || !(collider.IsTrigger || controller.IsTrigger)) continue;
                if (collider.SceneObject == controller.SceneObject) continue;
                if (!ShapeQueries.Intersects(bounds, collider.Bounds) || !collider.Overlaps(shape)) continue;
                var pair = collider.IsTrigger ? (collider, (Collider)controller) : ((Collider)controller, collider);
                _nowTouching.Add(pair);
            }
        }

        foreach (var pair in _nowTouching)
        {
            if (_touching.Contains(pair)) continue;
            Notify(pair.Trigger, pair.Other, enter: true);
            Notify(pair.Other, pair.Trigger, enter: true);
        }

        foreach (var pair in _touching)
        {
            if (_nowTouching.Contains(pair)) continue;
            Notify(pair.Trigger, pair.Other, enter: false);
            Notify(pair.Other, pair.Trigger, enter: false);
        }

        (_touching, _nowTouching) = (_nowTouching, _touching);
    }

    internal void Add(Collider collider)
    {
        if (collider.WorldIndex >= 0) return;
        collider.WorldIndex = _colliders.Count;
        _colliders.Add(collider);
        if (collider is CharacterController controller) _controllers.Add(controller);
    }

    internal void Remove(Collider collider)
    {
        var index = collider.WorldIndex;
        if (index < 0 || index >= _colliders.Count || _colliders[index] != collider) return;
        // Keep registration order: queries that fill a short buffer report the earliest colliders first.
        _colliders.RemoveAt(index);
        for (var i = index; i < _colliders.Count; i++) _colliders[i].WorldIndex = i;
        collider.WorldIndex = -1;
        if (collider is CharacterController controller) _controllers.Remove(controller);
    }

    /// <summary>The nearest blocking hit of a swept shape, skipping <paramref name="ignore"/>'s hierarchy.</summary>
    internal bool Cast(in ConvexShape shape, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers, Transform? ignore,
        bool hitAtStart, out RaycastHit hit)
    {
        hit = default;
        if (!Normalize(ref direction) || !(maxDistance >= 0f)) return false;
        maxDistance = MathF.Min(maxDistance, MaxCastDistance);
        var swept = ShapeQueries.SweptBounds(shape, direction, maxDistance);
        var found = false;
        var best = maxDistance;
        foreach (var collider in _colliders)
        {
            if (!Accepts(collider, layerMask, triggers)) continue;
            if (ignore != null && collider.Transform.IsChildOf(ignore)) continue;
            if (!ShapeQueries.Intersects(swept, collider.Bounds)) continue;
            if (!collider.Sweep(shape, direction, best, hitAtStart, out var candidate)) continue;
            if (found && candidate.Distance >= best) continue;
            found = true;
            best = candidate.Distance;
            hit = candidate;
        }

        return found;
    }

    private int CastAll(in ConvexShape shape, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers, Span<RaycastHit> results)
    {
        if (!Normalize(ref direction) || !(maxDistance >= 0f)) return 0;
        maxDistance = MathF.Min(maxDistance, MaxCastDistance);
        var swept = ShapeQueries.SweptBounds(shape, direction, maxDistance);
        var count = 0;
        foreach (var collider in _colliders)
        {
            if (count == results.Length) break;
            if (!Accepts(collider, layerMask, triggers) || !ShapeQueries.Intersects(swept, collider.Bounds)) continue;
            if (collider.Sweep(shape, direction, maxDistance, false, out var hit)) results[count++] = hit;
        }

        return count;
    }

    private int Overlap(in ConvexShape shape, int layerMask, QueryTriggers triggers, Span<Collider> results)
    {
        // Widened by the contact tolerance, so the box test never drops a pair the exact test calls touching.
        var bounds = shape.Bounds;
        bounds = new Bounds(bounds.Center, bounds.Extents + new Vector3(ShapeQueries.ContactTolerance));
        var count = 0;
        foreach (var collider in _colliders)
        {
            if (count == results.Length) break;
            if (!Accepts(collider, layerMask, triggers) || !ShapeQueries.Intersects(bounds, collider.Bounds)) continue;
            if (collider.Overlaps(shape)) results[count++] = collider;
        }

        return count;
    }

    private static bool Accepts(Collider collider, int layerMask, QueryTriggers triggers)
        => (layerMask & (1 << collider.Layer)) != 0 && !(collider.IsTrigger && triggers == QueryTriggers.Ignore);

    private static bool Normalize(ref Vector3 direction)
    {
        var length = direction.Length();
        if (!(length > 1e-12f) || float.IsInfinity(length)) return false;
        direction /= length;
        return true;
    }

    private static void Notify(Collider self, Collider other, bool enter)
    {
        var owner = self.SceneObject;
        if (owner.IsDestroyed) return;
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerListener listener) continue;
            if (components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                if (enter) listener.OnTriggerEnter(other);
                else listener.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Logging.EngineLog.Exception(e);
            }
        }
    }
}
