using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its transform's forward (+Z). Cameras draw in order of
/// <see cref="Depth"/>; each sees the renderers whose layer is in its <see cref="CullingMask"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    private RenderRegistry? _registry;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    public float NearClipPlane = 0.05f;
    public float FarClipPlane = 200f;
    public CameraClearFlags ClearFlags = CameraClearFlags.SolidColor;
    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>Bit i set: objects on layer i are drawn.</summary>
    public int CullingMask = -1;

    /// <summary>Cameras with a lower depth draw first.</summary>
    public float Depth;

    /// <summary>Marks the main camera that <see cref="Main"/> returns.</summary>
    public bool IsMain;

    /// <summary>Width over height of what the camera last drew into (the screen unless capturing).</summary>
    public float Aspect { get; internal set; } = 16f / 9f;

    /// <summary>The main camera of the game running on this thread: the enabled one marked main, else the first enabled one.</summary>
    public static Camera? Main => GetMain(SceneManager.Current);

    public static Camera? GetMain(SceneManager manager) => RenderRegistry.For(manager).MainCamera;

    /// <summary>Enabled cameras of <paramref name="manager"/>'s scenes in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> GetAll(SceneManager manager) => RenderRegistry.For(manager).Cameras;

    /// <summary>Whether objects on <paramref name="layer"/> are drawn by this camera.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Row-vector matrix from world space to this camera's space (+Z forward, +Y up, +X right).</summary>
    public Matrix4x4 WorldToCameraMatrix
        => Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>The view volume at the current aspect, in world space.</summary>
    public Frustum GetFrustum() => GetFrustum(Aspect);

    public Frustum GetFrustum(float aspect)
        => Frustum.FromPerspective(Transform.Position, Transform.Rotation, FieldOfView, aspect, NearClipPlane, FarClipPlane);

    /// <summary>
    /// Where a world point lands: X and Y from 0 (left, bottom) to 1 (right, top), Z the distance in front of
    /// the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToCameraMatrix);
        var tanY = MathF.Tan(FieldOfView * (MathF.PI / 360f));
        if (MathF.Abs(p.Z) < 1e-6f) return new Vector3(0.5f, 0.5f, p.Z);
        var x = p.X / (p.Z * tanY * Aspect);
        var y = p.Y / (p.Z * tanY);
        return new Vector3(x * 0.5f + 0.5f, y * 0.5f + 0.5f, p.Z);
    }

    /// <summary>The world direction from the camera through a viewport point (0..1, origin bottom-left).</summary>
    public Vector3 ViewportToWorldDirection(Vector2 viewport)
    {
        var tanY = MathF.Tan(FieldOfView * (MathF.PI / 360f));
        var local = new Vector3((viewport.X * 2f - 1f) * tanY * Aspect, (viewport.Y * 2f - 1f) * tanY, 1f);
        return Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
    }

    protected override void OnEnable()
    {
        _registry = RenderRegistry.For(SceneObject.Scene!.Manager);
        if (!_registry.Cameras.Contains(this)) _registry.Cameras.Add(this);
    }

    protected override void OnDisable()
    {
        _registry?.Cameras.Remove(this);
        _registry = null;
    }

    private protected override void ResetEngineState()
    {
        base.ResetEngineState();
        _registry = null;
    }
}
