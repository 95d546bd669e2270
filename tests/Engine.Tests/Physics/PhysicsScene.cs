/*
 * Gives physics tests a small world to fill: it loads an empty scene through a SceneHarness and
 * takes the PhysicsWorld that belongs to the harness's manager. Add is the common route for
 * placing anything; Floor and Character call it with ready-made settings. Walk then drives a
 * character through time. The harness is owned here, so disposing this object disposes it too.
 */
using System.Numerics;
using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tests.Scenes;

namespace Restorer.Engine.Tests.Physics;

/// <summary>A loaded scene whose physics world tests fill with colliders.</summary>
internal sealed class PhysicsScene : IDisposable
{
    private readonly SceneHarness _harness = new();

    public PhysicsScene()
    {
        Scene = _harness.Load("physics", _ => { });
        World = PhysicsWorld.For(_harness.Manager);
    }

    public Scene Scene { get; }
    public PhysicsWorld World { get; }
    public SceneHarness Harness => _harness;

    /// <summary>
    /// Returns the component it was given, so a test can later compare a hit with it by reference.
    /// The object is named, layered and placed before the component is attached.
    /// </summary>
    public T Add<T>(T collider, Vector3 at, Quaternion? rotation = null, Vector3? scale = null, int layer = 0, string name = "Collider")
        where T : Component
    {
        var obj = Scene.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = at;
        obj.Transform.Rotation = rotation ?? Quaternion.Identity;
        obj.Transform.LocalScale = scale ?? Vector3.One;
        obj.AddComponent(collider);
        return collider;
    }

    /// <summary>A level box whose top face is at <paramref name="top"/>.</summary>
    public BoxCollider Floor(float top = 0f, float size = 40f, Vector3? offset = null)
        => Add(new BoxCollider { Size = new Vector3(size, 1f, size) }, new Vector3(0f, top - 0.5f, 0f) + (offset ?? Vector3.Zero), name: "Floor");

    public CharacterController Character(Vector3 feet, CharacterController? controller = null)
        => Add(controller ?? new CharacterController(), feet, name: "Character");

    /// <summary>Steps frames of <paramref name="dt"/>, each moving the character by its velocity plus a little gravity.</summary>
    public void Walk(CharacterController controller, Vector3 velocity, float seconds, float dt = 1f / 60f)
    {
        for (var t = 0f; t < seconds; t += dt)
        {
            // The frame comes first so that the move belongs to its time step, and triggers are
            // updated last so that they see the new position.
            _harness.Frame(dt);
            controller.Move((velocity + new Vector3(0f, -2f, 0f)) * dt);
            World.UpdateTriggers();
        }
    }

    public void Dispose() => _harness.Dispose();
}
