/*
 * Checks how a character controller moves against level geometry: walls, corners, ledges, slopes,
 * ceilings and things it should ignore. Most tests build the obstacles in a PhysicsScene, place a
 * character with its feet at the origin and drive it with Walk, which adds a slight downward pull
 * to each step. The final position, IsGrounded and the collision flags then show what happened.
 * Some tests call Move directly, to look at the outcome of one single move.
 */
using System.Numerics;
using Restorer.Engine.Physics;

namespace Restorer.Engine.Tests.Physics;

public class CharacterControllerTests
{
    // The capsule keeps its skin width away from what it touches, so a character on a floor stands that much above it.
    private const float Skin = 0.08f;

    [Fact]
    public void Walking_into_a_wall_slides_along_it_and_never_passes_through()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // Wall face at z = 2.
        scene.Add(new BoxCollider { Size = new(20, 3, 1) }, new Vector3(0, 1.5f, 2.5f), name: "Wall");
        var character = scene.Character(Vector3.Zero);

        // Each axis gets 3 / sqrt(2), about 2.12 per second, so free movement would reach x =
        // 4.24. Passing 3.5 shows that the wall takes away the motion into it and leaves the
        // motion along it.
        scene.Walk(character, Vector3.Normalize(new Vector3(1, 0, 1)) * 3f, 2f);

        var p = character.Transform.Position;
        // The centre stays 0.5 plus the skin away from the face at z = 2, so it settles near 1.42.
        Assert.InRange(p.Z, 2f - 0.5f - Skin - 0.01f, 2f - 0.5f);
        Assert.True(p.X > 3.5f, $"slid only to x = {p.X}");
        Assert.Equal(Skin, p.Y, 0.01f);
        Assert.True(character.IsGrounded);

        // A single move of 5 would end far behind the wall, which is only 1 thick, so this shows
        // the path is swept and not just its end point tested.
        var flags = character.Move(new Vector3(0, 0, 5));
        Assert.True(character.Transform.Position.Z < 2f - 0.5f);
        Assert.True((flags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void Sliding_into_a_corner_stops_in_it()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Add(new BoxCollider { Size = new(20, 3, 1) }, new Vector3(0, 1.5f, 2.5f), name: "North");
        scene.Add(new BoxCollider { Size = new(1, 3, 20) }, new Vector3(2.5f, 1.5f, 0), name: "East");
        var character = scene.Character(Vector3.Zero);

        // Unequal speeds make the character meet the east wall first and slide along it into the
        // north one; both faces lie at 2, so it rests near 1.42 on both axes.
        scene.Walk(character, new Vector3(3, 0, 2), 3f);

        var p = character.Transform.Position;
        Assert.InRange(p.X, 1.4f, 1.5f);
        Assert.InRange(p.Z, 1.4f, 1.5f);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.28f, true)]
    [InlineData(0.5f, false)]
    public void Steps_up_ledges_no_taller_than_the_step_offset(float height, bool climbs)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // The ledge stands on the floor with its front face at z = 1, and its top is at the given
        // height.
        scene.Add(new BoxCollider { Size = new(4, height, 4) }, new Vector3(0, height / 2, 3), name: "Step");
        var character = scene.Character(Vector3.Zero);

        scene.Walk(character, new Vector3(0, 0, 2), 2f);

        var p = character.Transform.Position;
        if (climbs)
        {
            Assert.Equal(height + Skin, p.Y, 0.01f);
            Assert.True(p.Z > 2f, $"stopped at z = {p.Z}");
        }
        else
        {
            Assert.Equal(Skin, p.Y, 0.01f);
            // A blocked character keeps its centre at least 0.5 in front of the face.
            Assert.True(p.Z < 1f - 0.5f, $"got onto the ledge: {p}");
        }

        Assert.True(character.IsGrounded);
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(40f, true)]
    [InlineData(55f, false)]
    [InlineData(70f, false)]
    public void Walks_up_slopes_within_the_slope_limit_only(float degrees, bool climbs)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // A long slab tilted about X so that its top rises towards +Z, its foot near z = 2.
        var angle = degrees * MathF.PI / 180f;
        // From the foot at (y 0, z 2) the centre lies 5 up the slope, half the slab's length, and
        // 0.5 into it, half its thickness. For 25 degrees that is y 1.66 and z 6.74.
        var center = new Vector3(0, MathF.Sin(angle) * 5f - MathF.Cos(angle) * 0.5f, 2f + MathF.Cos(angle) * 5f + MathF.Sin(angle) * 0.5f);
        // The angle is negative because a positive turn about X would lower the +Z end.
        scene.Add(new BoxCollider { Size = new(6, 1, 10) }, center, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle), name: "Ramp");
        var character = scene.Character(Vector3.Zero);

        scene.Walk(character, new Vector3(0, 0, 2), 3f);

        var y = character.Transform.Position.Y;
        if (climbs) Assert.True(y > 1f, $"stayed at height {y}");
        else Assert.True(y < 0.3f, $"climbed to height {y}");
    }

    [Fact]
    public void Grounded_only_while_the_last_move_ended_on_ground_and_velocity_is_the_move_over_time()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var character = scene.Character(new Vector3(0, 3, 0));

        // Sets the frame time that Velocity is divided by: a move of (0.1, -0.5, 0) in 0.1 seconds
        // gives (1, -5, 0).
        scene.Harness.Frame(0.1f);
        character.Move(new Vector3(0.1f, -0.5f, 0));
        Assert.False(character.IsGrounded);
        Assert.Equal(CollisionFlags.None, character.Flags);
        RaycastTests.AssertNear(new Vector3(1f, -5f, 0), character.Velocity);

        scene.Walk(character, Vector3.Zero, 0.1f);
        character.Move(new Vector3(0, -5f, 0));
        Assert.True(character.IsGrounded);
        Assert.InRange(character.Transform.Position.Y, Skin - 0.01f, Skin + 0.01f);

        // Rising off the floor clears the grounded state at once, although the previous move ended
        // on it.
        character.Move(new Vector3(0, 0.5f, 0));
        Assert.False(character.IsGrounded);
    }

    [Fact]
    public void Ceilings_stop_an_upward_move_and_report_above()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Add(new BoxCollider { Size = new(10, 1, 10) }, new Vector3(0, 3f, 0), name: "Ceiling");
        var character = scene.Character(Vector3.Zero);

        var flags = character.Move(new Vector3(0, 2f, 0));

        Assert.True((flags & CollisionFlags.Above) != 0);
        // The ceiling's underside is at 2.5. A capsule 2 tall that stops a skin width below it has
        // its feet at 0.42.
        Assert.InRange(character.Transform.Position.Y, 0.4f, 0.5f - 0.08f + 0.01f);
    }

    [Fact]
    public void Its_own_hierarchy_and_triggers_do_not_block_it()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var character = scene.Character(Vector3.Zero);
        // Sits at chest height right in front of the character, where a foreign collider would
        // stop it.
        var held = character.SceneObject.Child("Held", new Vector3(0, 1, 0.8f));
        held.AddComponent(new BoxCollider());
        scene.Add(new BoxCollider { IsTrigger = true, Size = new(4, 4, 1) }, new Vector3(0, 1, 2), name: "Zone");

        scene.Walk(character, new Vector3(0, 0, 2), 2f);

        // Unhindered, two seconds at speed 2 cover 4 units, through the trigger zone that spans z
        // from 1.5 to 2.5.
        Assert.True(character.Transform.Position.Z > 3.5f);
    }
}
