using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Cameras;

/// <summary>
/// Sits on the real <see cref="Camera"/> and, in LateUpdate, shows the live virtual camera: the enabled one of highest
/// priority (on a tie, the one switched on or given a new priority last). A change of live camera blends over <see cref="DefaultBlendTime"/>
/// with an ease in and out (0 cuts); a camera switched off while live is blended out from the pose it last had.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private Camera? _camera;
    private VirtualCamera? _live;
    private VirtualCamera? _blendFrom;
    private CameraState _blendFromState;
    private float _blendElapsed;
    private float _blendDuration;

    /// <summary>Seconds a change of live camera takes; 0 or less cuts.</summary>
    public float DefaultBlendTime = 2f;

    /// <summary>Blend in real time rather than game time.</summary>
    public bool IgnoreTimeScale;

    /// <summary>The live virtual camera, or null when none is enabled.</summary>
    public VirtualCamera? ActiveCamera => _live;

    /// <summary>True from a change of live camera until its blend has run out.</summary>
    public bool IsBlending => _blendDuration > 0f;

    /// <summary>How far the running blend has come (0..1, eased); 1 when not blending.</summary>
    public float BlendWeight => _blendDuration > 0f ? Ease(_blendElapsed / _blendDuration) : 1f;

    /// <summary>The pose written into the camera in the last update.</summary>
    public CameraState State { get; private set; }

    /// <summary>Raised when a virtual camera becomes live: (from, to); from is null for the first one.</summary>
    public event Action<VirtualCamera?, VirtualCamera>? CameraActivated;

    protected override void OnEnable() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        var clock = SceneObject.Scene!.Manager.Clock;
        var dt = IgnoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime;
        var best = CameraRegistry.For(SceneObject.Scene.Manager).Best();

        if (best != null && best != _live)
            Activate(best, dt);
        else if (_live != null)
        {
            if (_live.IsActiveAndEnabled) _live.UpdateState(dt, false);
            if (_blendDuration > 0f) _blendElapsed += dt;
        }

        if (_live == null) return;
        if (!_live.IsActiveAndEnabled && best == null)
        {
            _live.IsLive = false;
            _live = null;
            return;
        }

        var output = _live.State;
        if (_blendDuration > 0f)
        {
            if (_blendFrom is { IsActiveAndEnabled: true } from && from != _live)
            {
                from.UpdateState(dt, false);
                _blendFromState = from.State;
            }

            if (_blendElapsed >= _blendDuration) EndBlend();
            else output = CameraState.Lerp(_blendFromState, output, Ease(_blendElapsed / _blendDuration));
        }

        Apply(output);
    }

    private void Activate(VirtualCamera next, float dt)
    {
        var from = _live;
        var previousSource = _blendFrom;
        var blend = from != null && DefaultBlendTime > 0f;
        if (blend)
        {
            // Mid-blend, the pose on screen is the blend itself: start the new blend from a still picture of it.
            _blendFromState = State;
            _blendFrom = _blendDuration > 0f || !from!.IsActiveAndEnabled ? null : from;
            _blendElapsed = 0f;
            _blendDuration = DefaultBlendTime;
        }
        else
        {
            EndBlend();
        }

        if (previousSource != null && previousSource != _blendFrom && previousSource != next) previousSource.IsLive = false;
        if (from != null && from != _blendFrom && from != next) from.IsLive = false;
        _live = next;
        next.IsLive = true;
        next.UpdateState(dt, true);
        CameraActivated?.Invoke(from, next);
        next.RaiseWentLive(from);
    }

    private void EndBlend()
    {
        if (_blendFrom != null && _blendFrom != _live) _blendFrom.IsLive = false;
        _blendFrom = null;
        _blendElapsed = 0f;
        _blendDuration = 0f;
    }

    private void Apply(CameraState state)
    {
        State = state;
        Transform.Position = state.Position;
        Transform.Rotation = state.Rotation;
        if (_camera != null) _camera.FieldOfView = state.FieldOfView;
    }

    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private protected override void ResetEngineState()
    {
        base.ResetEngineState();
        _camera = null;
        _live = null;
        _blendFrom = null;
        _blendDuration = 0f;
        CameraActivated = null;
    }
}
