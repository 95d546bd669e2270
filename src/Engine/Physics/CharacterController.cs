using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Physics;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: it slides along the solid colliders it meets, climbs steps up to
/// <see cref="StepOffset"/>, refuses slopes steeper than <see cref="SlopeLimit"/>, and keeps <see cref="SkinWidth"/> away
/// from surfaces. Its own object and children never block it; triggers never do.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxSlides = 4;
    private const float BackOff = 1e-3f;

    /// <summary>Capsule centre in local space.</summary>
    public Vector3 Center = new(0f, 1f, 0f);

    public float Radius = 0.5f;

    /// <summary>Total height, caps included.</summary>
    public float Height = 2f;

    /// <summary>Steepest ground, in degrees from level, the character can walk up.</summary>
    public float SlopeLimit = 45f;

    /// <summary>Tallest ledge the character climbs without jumping.</summary>
    public float StepOffset = 0.3f;

    /// <summary>Gap kept between the capsule and whatever it touches.</summary>
    public float SkinWidth = 0.08f;

    /// <summary>Moves shorter than this are not carried out.</summary>
    public float MinMoveDistance = 0.001f;

    /// <summary>Whether the last move ended touching ground below.</summary>
    public bool IsGrounded => (Flags & CollisionFlags.Below) != 0;

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags Flags { get; private set; }

    /// <summary>Distance actually travelled in the last move over that frame's time (zero in a frame without time).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The normal of the ground under the character after the last move (up when there was none).</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>Moves by <paramref name="displacement"/> in world space with collide-and-slide; returns where it touched.</summary>
    public CollisionFlags Move(Vector3 displacement)
    {
        var world = World;
        if (world == null || !(displacement.LengthSquared() >= 0f)) return CollisionFlags.None;
        var start = Transform.Position;
        if (displacement.Length() < MinMoveDistance)
        {
            Velocity = Vector3.Zero;
            return Flags;
        }

        var horizontal = displacement with { Y = 0f };
        var stepAllowed = IsGrounded && horizontal.LengthSquared() > 1e-12f && StepOffset > 0f;
        var flags = Attempt(world, start, displacement, stepAllowed ? StepOffset : 0f, out var end, out var ground);
        if (stepAllowed && end.Y > start.Y + 1e-4f && !IsWalkable(ground))
            flags = Attempt(world, start, displacement, 0f, out end, out ground);

        Transform.Position = end;
        Flags = flags;
        GroundNormal = (flags & CollisionFlags.Below) != 0 ? ground : Vector3.UnitY;
        var dt = SceneObject.Scene?.Manager.Clock.DeltaTime ?? 0f;
        Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        return flags;
    }

    internal override ConvexShape WorldShape() => ShapeAt(Transform.Position, 0f);

    private ConvexShape ShapeAt(Vector3 position, float grow)
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        var height = Height * scale.Y;
        var center = position + Vector3.Transform(Center * Transform.LossyScale, Transform.Rotation);
        return ConvexShape.Capsule(center, Vector3.UnitY, radius + grow, height + 2f * grow);
    }

    /// <summary>Up (with the step), across with slides, then down by the step and any fall; returns the flags and the ground normal.</summary>
    private CollisionFlags Attempt(PhysicsWorld world, Vector3 start, Vector3 displacement, float step, out Vector3 position, out Vector3 ground)
    {
        var flags = CollisionFlags.None;
        ground = Vector3.UnitY;
        position = start;

        var rise = MathF.Max(displacement.Y, 0f) + step;
        var risen = 0f;
        if (rise > 0f)
        {
            risen = Sweep(world, ref position, Vector3.UnitY, rise, out var ceiling);
            if (ceiling.Collider != null && displacement.Y > 0f) flags |= CollisionFlags.Above;
        }

        var stepped = MathF.Max(0f, MathF.Min(step, risen));
        var remaining = displacement with { Y = 0f };
        for (var slide = 0; slide < MaxSlides && remaining.LengthSquared() > 1e-12f; slide++)
        {
            var length = remaining.Length();
            var direction = remaining / length;
            var travelled = Sweep(world, ref position, direction, length, out var hit);
            if (hit.Collider == null) break;
            flags |= CollisionFlags.Sides;
            var normal = hit.Normal;
            if (!IsWalkable(normal))
            {
                normal.Y = 0f;
                if (normal.LengthSquared() < 1e-12f) break;
                normal = Vector3.Normalize(normal);
            }

            remaining = direction * MathF.Max(0f, length - travelled);
            remaining -= normal * Vector3.Dot(remaining, normal);
        }

        var fall = stepped + MathF.Max(-displacement.Y, 0f);
        if (fall > 0f)
        {
            Sweep(world, ref position, -Vector3.UnitY, fall, out var below);
            if (below.Collider != null)
            {
                if (below.Normal.Y > 1e-3f)
                {
                    flags |= CollisionFlags.Below;
                    ground = SurfaceUnder(world, below, position);
                }
                else
                {
                    flags |= CollisionFlags.Sides;
                }
            }
        }

        return flags;
    }

    /// <summary>Moves as far as the capsule can go; returns the distance moved and the blocking hit (empty when none).</summary>
    private float Sweep(PhysicsWorld world, ref Vector3 position, Vector3 direction, float distance, out RaycastHit hit)
    {
        var shape = ShapeAt(position, SkinWidth);
        if (!world.Cast(shape, direction, distance, PhysicsWorld.AllLayers, QueryTriggers.Ignore, Transform, true, out hit))
        {
            position += direction * distance;
            return distance;
        }

        var moved = MathF.Max(0f, hit.Distance - BackOff);
        position += direction * moved;
        return moved;
    }

    /// <summary>
    /// The face under a contact: the capsule's rounded bottom meets ledges at their edges, where the contact normal
    /// leans although the ground itself is level.
    /// </summary>
    private Vector3 SurfaceUnder(PhysicsWorld world, in RaycastHit contact, Vector3 position)
    {
        if (IsWalkable(contact.Normal)) return contact.Normal;
        var axis = ShapeAt(position, 0f).Center;
        var inward = new Vector3(axis.X - contact.Point.X, 0f, axis.Z - contact.Point.Z);
        inward = inward.LengthSquared() > 1e-12f ? Vector3.Normalize(inward) * 0.01f : Vector3.Zero;
        var origin = contact.Point + inward + Vector3.UnitY * 0.05f;
        if (world.Raycast(origin, -Vector3.UnitY, 0.1f + StepOffset, PhysicsWorld.AllLayers, out var under, QueryTriggers.Ignore)
            && under.Collider != this && !under.Collider!.Transform.IsChildOf(Transform))
            return under.Normal;
        return contact.Normal;
    }

    private bool IsWalkable(Vector3 normal) => normal.Y >= MathF.Cos((SlopeLimit + 0.01f) * MathF.PI / 180f);

    internal override Bounds ComputeBounds() => WorldShape().Bounds;
}
