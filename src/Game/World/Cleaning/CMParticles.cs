/*
 * Emits mesh particles as pooled scene objects and moves them in code. Emit takes an object from
 * the spare stack, or creates one, and adds it to the live list. LateUpdate ages, moves and
 * shrinks the live ones and returns the expired to the stack. An object sits in one of the two
 * collections at a time, and OnDestroy destroys the contents of both.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cleaning;

/// <summary>
/// A small burst emitter for the cleaning effects: short-lived quads thrown out along the emitter's forward
/// axis, shrinking as they fade. Particles live in world space, so moving the emitter leaves them behind.
/// </summary>
public sealed class CMParticles : Behaviour
{
    public Mesh? _mesh;
    public Material? _material;
    public float _lifetime = 0.45f;
    public float _speed = 0.5f;
    public float _spread = 0.8f;

    /// <summary>World size of a new particle; scaled by the emitter's own scale.</summary>
    public float _size = 0.04f;

    /// <summary>Particles of one <see cref="Play"/>.</summary>
    public int _burstCount = 30;

    /// <summary>
    /// Limits the particles alive at once; a request beyond it is dropped, not queued. As objects
    /// are created only when no spare is left, it bounds the pool too.
    /// </summary>
    public int _capacity = 96;

    private readonly List<Particle> _live = new();
    private readonly Stack<SceneObject> _spare = new();

    /// <summary>Particles emitted since the component woke.</summary>
    public int EmittedCount { get; private set; }

    public int LiveCount => _live.Count;

    public void Play() => Emit(_burstCount);

    public void Emit(int count)
    {
        var scene = SceneObject.Scene;
        if (scene == null) return;
        var origin = Transform.Position;
        var forward = Transform.Forward;
        var scale = Transform.LossyScale.X;
        for (var i = 0; i < count; i++)
        {
            // Counted before the checks, so the total includes particles skipped for want of room,
            // a mesh or a material.
            EmittedCount++;
            if (_live.Count >= _capacity || _mesh == null || _material == null) continue;
            var obj = _spare.Count > 0 ? _spare.Pop() : NewParticle(scene);
            obj.SetActive(true);
            // With a spread of 0.8 the random part is shorter than a unit forward vector, so the
            // sum can't be zero, which has no direction to normalise.
            var direction = Vector3.Normalize(forward + RandomUnit() * _spread);
            // The random factor runs from 0.6 to 1.4, so at scale 1 a size of 0.04 gives 0.024 to
            // 0.056. Scales below 0.2 count as 0.2.
            var size = _size * MathF.Max(scale, 0.2f) * (0.6f + 0.8f * Random.Shared.NextSingle());
            obj.Transform.Position = origin;
            obj.Transform.LocalScale = new Vector3(size);
            _live.Add(new Particle(obj, direction * _speed * (0.5f + Random.Shared.NextSingle()), size));
        }
    }

    protected override void LateUpdate()
    {
        var dt = SceneObject.Scene!.Manager.Clock.DeltaTime;
        // Runs backwards so that RemoveAt shifts only entries already handled.
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            // This is a copy of a struct, so the changes last only because it is written back at
            // the end of the loop body.
            var p = _live[i];
            p.Age += dt;
            if (p.Age >= _lifetime)
            {
                p.Object.SetActive(false);
                _spare.Push(p.Object);
                _live.RemoveAt(i);
                continue;
            }

            p.Velocity += new Vector3(0, -0.6f, 0) * dt;
            p.Object.Transform.Position += p.Velocity * dt;
            // Age is below the lifetime here, so the scale stays above zero: at 0.225 of 0.45
            // seconds the particle has half its size.
            p.Object.Transform.LocalScale = new Vector3(p.Size * (1f - p.Age / _lifetime));
            _live[i] = p;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var p in _live) Drop(p.Object);
        foreach (var obj in _spare) Drop(obj);
        _live.Clear();
        _spare.Clear();
    }

    private static void Drop(SceneObject obj)
    {
        if (!obj.IsDestroyed) obj.Scene?.Manager.Destroy(obj);
    }

    private SceneObject NewParticle(Scene scene)
    {
        var obj = scene.CreateObject($"{Name}_Particle");
        obj.With(new MeshFilter(_mesh!)).With(new MeshRenderer(_material!));
        return obj;
    }

    /// <summary>
    /// Normalises a random point of the cube from -1 to 1; one too near the centre to give a
    /// reliable direction becomes straight up.
    /// </summary>
    private static Vector3 RandomUnit()
    {
        var v = new Vector3(Random.Shared.NextSingle() * 2 - 1, Random.Shared.NextSingle() * 2 - 1, Random.Shared.NextSingle() * 2 - 1);
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitY;
    }

    private struct Particle(SceneObject obj, Vector3 velocity, float size)
    {
        public readonly SceneObject Object = obj;
        public Vector3 Velocity = velocity;
        public readonly float Size = size;
        public float Age;
    }
}
