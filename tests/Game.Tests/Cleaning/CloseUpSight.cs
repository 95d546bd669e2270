using System.Numerics;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Cleanable = Restorer.World.Cleaning.Cleaning;

namespace Restorer.Game.Tests.Cleaning;

/// <summary>
/// What a close-up camera sees of a live location: rays against every visible mesh, merged static batches
/// included, and a second pass against the unmerged pieces so a blocked ray can name what is in the way.
/// </summary>
internal sealed class CloseUpSight
{
    private readonly List<Occluder> _visible = new();
    private readonly List<Occluder> _pieces = new();

    public CloseUpSight(SceneObject locationRoot, Cleanable looking)
    {
        var rig = looking.SceneObject.Transform.Find("Cleaning")?.SceneObject;
        foreach (var renderer in locationRoot.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { TriangleCount: > 0 } mesh) continue;
            // The looked-at object's own layers, highlights and blink are what is being checked, not in the way.
            if (rig != null && IsUnder(renderer.SceneObject, rig)) continue;
            // Other objects' rigs are drawn only where their layer surfaces are; those surfaces stay in the way.
            if (InsideOtherRig(renderer.SceneObject, locationRoot) && renderer.SceneObject.Name != "Surface") continue;
            var occluder = new Occluder(renderer.SceneObject, mesh, renderer.Transform.LocalToWorldMatrix);
            if (renderer.IsActiveAndEnabled) _visible.Add(occluder);
            else _pieces.Add(occluder);
        }
    }

    /// <summary>The nearest visible surface along the ray, or null.</summary>
    public SceneObject? First(Vector3 origin, Vector3 direction, float maxDistance, out float distance)
        => Nearest(_visible, origin, direction, maxDistance, out distance);

    /// <summary>The nearest unmerged static piece along the ray, for messages.</summary>
    public SceneObject? FirstPiece(Vector3 origin, Vector3 direction, float maxDistance)
        => Nearest(_pieces, origin, direction, maxDistance, out _);

    /// <summary>Keeps only the surfaces whose boxes meet <paramref name="region"/>; rays that stay inside it lose nothing.</summary>
    public void KeepWithin(Bounds region)
    {
        _visible.RemoveAll(o => !ShapeQueries.Intersects(o.WorldBounds, region));
        _pieces.RemoveAll(o => !ShapeQueries.Intersects(o.WorldBounds, region));
    }

    public static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t != null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names.Skip(1));
    }

    private static SceneObject? Nearest(List<Occluder> occluders, Vector3 origin, Vector3 direction, float maxDistance, out float distance)
    {
        distance = maxDistance;
        SceneObject? nearest = null;
        foreach (var occluder in occluders)
        {
            if (!ShapeQueries.RayHitsBounds(origin, direction, distance, occluder.WorldBounds)) continue;
            var o = Vector3.Transform(origin, occluder.ToLocal);
            var d = Vector3.TransformNormal(direction, occluder.ToLocal);
            if (!MeshTree.For(occluder.Mesh).Raycast(o, d, distance, out _, out var t, out _, out _)) continue;
            distance = t;
            nearest = occluder.Object;
        }

        return nearest;
    }

    private static bool IsUnder(SceneObject obj, SceneObject ancestor)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject == ancestor) return true;
        return false;
    }

    private static bool InsideOtherRig(SceneObject obj, SceneObject root)
    {
        for (var t = obj.Transform.Parent; t != null && t.SceneObject != root; t = t.Parent)
            if (t.SceneObject.Name == "Cleaning" && t.Parent?.SceneObject.GetComponent<Cleanable>() != null) return true;
        return false;
    }

    private sealed class Occluder
    {
        public Occluder(SceneObject obj, Mesh mesh, Matrix4x4 toWorld)
        {
            Object = obj;
            Mesh = mesh;
            Matrix4x4.Invert(toWorld, out var toLocal);
            ToLocal = toLocal;
            WorldBounds = mesh.Bounds.Transform(toWorld);
        }

        public SceneObject Object { get; }
        public Mesh Mesh { get; }
        public Matrix4x4 ToLocal { get; }
        public Bounds WorldBounds { get; }
    }
}
