/*
 * Checks enter and exit events between a trigger zone and a character. Arena puts a TriggerLog on
 * both objects, and the tests compare the logs after walking the character or calling
 * UpdateTriggers directly.
 */
using System.Numerics;
using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tests.Physics;

public class TriggerTests
{
    private sealed class TriggerLog : Behaviour, ITriggerListener
    {
        public List<string> Events { get; } = new();

        public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

        public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    }

    private static (PhysicsScene Scene, TriggerLog Zone, TriggerLog Walker, CharacterController Character) Arena()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        // The zone spans z 2 to 4 and the character starts outside it at the origin. A walk of 2 *
        // 3 = 6 passes right through, while one of 2 * 1.5 = 3 ends at the zone's centre.
        var zone = scene.Add(new BoxCollider { IsTrigger = true, Size = new(2, 2, 2) }, new Vector3(0, 1, 3), name: "Zone");
        var zoneLog = zone.SceneObject.AddComponent<TriggerLog>();
        var character = scene.Character(Vector3.Zero);
        var walkerLog = character.SceneObject.AddComponent<TriggerLog>();
        return (scene, zoneLog, walkerLog, character);
    }

    [Fact]
    public void Walking_through_a_trigger_raises_enter_and_exit_once_on_both_sides()
    {
        var (scene, zone, walker, character) = Arena();
        using var _ = scene;

        scene.Walk(character, new Vector3(0, 0, 2), 3f);

        Assert.Equal(new[] { "enter Character", "exit Character" }, zone.Events);
        Assert.Equal(new[] { "enter Zone", "exit Zone" }, walker.Events);
    }

    [Fact]
    public void Standing_inside_raises_enter_once_and_switching_off_inside_raises_exit()
    {
        var (scene, zone, _, character) = Arena();
        using var __ = scene;
        scene.Walk(character, new Vector3(0, 0, 2), 1.5f);
        scene.Walk(character, Vector3.Zero, 1f);
        Assert.Equal(new[] { "enter Character" }, zone.Events);

        character.Enabled = false;
        // The first update has to report the exit; the second must add nothing.
        scene.World.UpdateTriggers();
        scene.World.UpdateTriggers();

        Assert.Equal(new[] { "enter Character", "exit Character" }, zone.Events);
    }

    [Fact]
    public void Solid_colliders_without_a_character_never_trigger()
    {
        var (scene, zone, _, _) = Arena();
        using var __ = scene;
        // The crate sits at the zone's centre, so an empty log shows that overlap alone raises
        // nothing when neither collider belongs to a character.
        scene.Add(new BoxCollider(), new Vector3(0, 1, 3), name: "Crate");

        scene.World.UpdateTriggers();

        Assert.Empty(zone.Events);
    }
}
