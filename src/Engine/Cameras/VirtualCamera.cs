using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Cameras;

/// <summary>
/// A pose the real camera can take: its own transform, or, with <see cref="Follow"/>, a point
/// <see cref="CameraDistance"/> behind the target (plus <see cref="TrackedObjectOffset"/> in the target's space), turned
/// towards <see cref="LookAt"/> when set. The <see cref="CameraBrain"/> shows the enabled one of highest priority.
/// </summary>
public class VirtualCamera : Behaviour
{
    private CameraRegistry? _registry;
    private bool _snap = true;

    private int _priority = 10;

    /// <summary>
    /// Higher wins; on a tie the camera switched on or given a new priority last wins, so a camera lowered back among
    /// idle ones stays ahead of them when the one raised above it is off.
    /// </summary>
    public int Priority
    {
        get => _priority;
        set
        {
            if (value == _priority) return;
            _priority = value;
            _registry?.Stamp(this);
        }
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    public Transform? Follow;
    public Transform? LookAt;

    /// <summary>Offset of the followed point in the target's own space.</summary>
    public Vector3 TrackedObjectOffset;

    /// <summary>How far behind the followed point, along the camera's forward, the camera stays.</summary>
    public float CameraDistance;

    /// <summary>Seconds the position takes to close most (95%) of the way to where following puts it; 0 follows at once.</summary>
    public float FollowDamping;

    /// <summary>Seconds the aim takes to turn most (95%) of the way to the look-at target; 0 turns at once.</summary>
    public float LookAtDamping;

    internal long ActivationStamp { get; set; }

    /// <summary>The pose worked out in the last update.</summary>
    public CameraState State { get; private set; }

    /// <summary>True while a brain shows this camera (blending in included).</summary>
    public bool IsLive { get; internal set; }

    /// <summary>Raised when a brain makes this camera live, with the camera it takes over from (null at the first).</summary>
    public event Action<VirtualCamera?>? WentLive;

    /// <summary>The enabled virtual cameras of <paramref name="manager"/>'s scenes.</summary>
    public static IReadOnlyList<VirtualCamera> GetAll(SceneManager manager) => CameraRegistry.For(manager).Cameras;

    /// <summary>Puts the camera at a pose now, skipping damping for its next update.</summary>
    public void ForceCameraPosition(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        _snap = true;
        State = new CameraState(position, Transform.Rotation, FieldOfView);
    }

    /// <summary>Where following puts the camera when it faces along <paramref name="rotation"/>.</summary>
    protected virtual Vector3 FollowPosition(Transform target, Quaternion rotation)
        => target.Position + Vector3.Transform(TrackedObjectOffset, target.Rotation) - Vector3.Transform(Vector3.UnitZ, rotation) * CameraDistance;

    /// <summary>What the camera turns towards, if anything.</summary>
    protected virtual Transform? AimTarget => LookAt;

    internal void UpdateState(float deltaTime, bool snap)
    {
        snap |= _snap;
        _snap = false;
        var transform = Transform;
        if (Follow != null && !Follow.IsDestroyed)
        {
            var desired = FollowPosition(Follow, transform.Rotation);
            transform.Position = snap ? desired : Vector3.Lerp(transform.Position, desired, Approach(deltaTime, FollowDamping));
        }

        var aim = AimTarget;
        if (aim != null && !aim.IsDestroyed)
        {
            var forward = aim.Position - transform.Position;
            if (forward.LengthSquared() > 1e-12f)
            {
                var desired = LookRotation(Vector3.Normalize(forward));
                transform.Rotation = snap ? desired : Quaternion.Slerp(transform.Rotation, desired, Approach(deltaTime, LookAtDamping));
            }
        }

        State = new CameraState(transform.Position, transform.Rotation, FieldOfView);
    }

    internal void RaiseWentLive(VirtualCamera? from) => WentLive?.Invoke(from);

    protected override void OnEnable()
    {
        _registry = CameraRegistry.For(SceneObject.Scene!.Manager);
        _registry.Add(this);
        _snap = true;
        State = new CameraState(Transform.Position, Transform.Rotation, FieldOfView);
    }

    protected override void OnDisable()
    {
        _registry?.Remove(this);
        _registry = null;
    }

    private protected override void ResetEngineState()
    {
        base.ResetEngineState();
        _registry = null;
        _snap = true;
        IsLive = false;
        WentLive = null;
    }

    /// <summary>Fraction of the remaining way to cover this frame so that 95% is covered in <paramref name="damping"/> seconds.</summary>
    private static float Approach(float deltaTime, float damping)
        => damping <= 0f ? 1f : 1f - MathF.Pow(0.05f, deltaTime / damping);

    internal static Quaternion LookRotation(Vector3 forward)
    {
        var right = Vector3.Cross(Vector3.UnitY, forward);
        if (right.LengthSquared() < 1e-12f) right = Vector3.Cross(Vector3.UnitZ, forward);
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
