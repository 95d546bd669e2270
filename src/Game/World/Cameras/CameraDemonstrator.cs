/*
 * Runs a demonstration as a small state machine: fly to the point, hold, fly back, finish. A
 * request takes the pause and switches the camera; after that Update moves the state on when a
 * blend ends or the hold time is over. Entering a state does that state's work, and reaching None
 * gives back the pause and reports completion.
 */
using System.Numerics;
using Restorer.Engine.Cameras;
using Restorer.Engine.Injection;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Services.Pause;

namespace Restorer.World.Cameras;

public sealed class CameraDemonstrator : Behaviour, ICameraDemonstrator
{
    /// <summary>What the demonstration camera aims at; moved to the demonstrated point on the floor.</summary>
    public Transform _presenterTarget = null!;

    private CameraDemonstratorState _state = CameraDemonstratorState.None;
    private CameraBrain? _brain;
    private float _moveBackTime;
    /// <summary>
    /// True from a camera switch until the brain reports an activated camera. Without it, Update
    /// could see no blend yet right after the switch and take the flight for finished.
    /// </summary>
    private bool _awaitStartMovement;
    private IPauseService _pauseService = null!;
    private PauseConfiguration _pauseConfiguration = null!;
    private IVirtualCameraService _virtualCameraPriorityService = null!;
    private CameraConfiguration _configuration = null!;
    private ICameraProvider _cameraProvider = null!;
    private Clock _clock = null!;

    public event Action? OnComplete;

    public CameraDemonstratorState State => _state;

    [Inject]
    public void Construct(IPauseService pauseService, PauseConfiguration pauseConfiguration, IVirtualCameraService virtualCameraService,
        CameraConfiguration configuration, ICameraProvider cameraProvider, Clock clock)
    {
        _pauseService = pauseService;
        _pauseConfiguration = pauseConfiguration;
        _virtualCameraPriorityService = virtualCameraService;
        _configuration = configuration;
        _cameraProvider = cameraProvider;
        _clock = clock;
        _brain = _cameraProvider.GetBrain();
        _brain.CameraActivated += OnCameraActivated;
    }

    public void Demonstrate(Transform point)
    {
        // One demonstration at a time: a second one must not pause again or steal the running one's camera.
        if (_state != CameraDemonstratorState.None || _virtualCameraPriorityService.GetCurrentCameraType() != CameraType.Main)
        {
            OnComplete?.Invoke();
            return;
        }

        _pauseService.Pause(_pauseConfiguration.CameraMovement);
        var at = point.Position;
        // Only X and Z are kept, so a point at (3, 2, 5) is shown by aiming at (3, 0, 5).
        _presenterTarget.Position = new Vector3(at.X, 0f, at.Z);
        SetState(CameraDemonstratorState.MoveToTarget);
    }

    protected override void Update()
    {
        if (_awaitStartMovement || _brain == null) return;
        switch (_state)
        {
            case CameraDemonstratorState.MoveToTarget when !_brain.IsBlending:
                SetState(CameraDemonstratorState.LookToTarget);
                break;
            case CameraDemonstratorState.LookToTarget when _clock.Time >= _moveBackTime:
                SetState(CameraDemonstratorState.MoveBack);
                break;
            case CameraDemonstratorState.MoveBack when !_brain.IsBlending:
                SetState(CameraDemonstratorState.None);
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (_brain != null) _brain.CameraActivated -= OnCameraActivated;
    }

    private void SetState(CameraDemonstratorState state)
    {
        if (state == _state) return;
        // Stored before the work below, so a handler of OnComplete already finds None and its own
        // request isn't refused as a second demonstration.
        _state = state;
        switch (state)
        {
            case CameraDemonstratorState.MoveToTarget:
                // Set before the switch: if the activation were reported during that call, setting
                // the flag afterwards would leave Update waiting.
                _awaitStartMovement = true;
                _virtualCameraPriorityService.SwitchTo(CameraType.Demonstrator, -1f);
                break;
            case CameraDemonstratorState.LookToTarget:
                // With the clock at 10 and the default 2 seconds, the flight back starts on the
                // first update at 12 or later.
                _moveBackTime = _clock.Time + _configuration.DemonstrationTime;
                break;
            case CameraDemonstratorState.MoveBack:
                _awaitStartMovement = true;
                _virtualCameraPriorityService.SwitchTo(CameraType.Main, -1f);
                break;
            case CameraDemonstratorState.None:
                // The pause is released before completion is raised, so listeners run with this
                // pause already given back.
                _pauseService.Continue(_pauseConfiguration.CameraMovement);
                OnComplete?.Invoke();
                break;
        }
    }

    private void OnCameraActivated(VirtualCamera? from, VirtualCamera to) => _awaitStartMovement = false;
}
