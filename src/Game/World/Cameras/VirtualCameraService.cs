/*
 * Keeps one camera role current and hands its camera to callers. Construct has to supply the
 * configuration and provider before SwitchTo runs, and GetComponents has to fill the camera list
 * before Awake lowers it. Awake then records the starting priorities that each later switch
 * restores. SwitchTo updates the current role before it raises OnCameraChanged, so handlers
 * already see the new camera.
 */
using Restorer.App.Common;
using Restorer.Engine.Cameras;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cameras;

/// <summary>
/// Switches between the camera roles by lifting the chosen camera one above every other priority and setting the
/// brain's blend time; every other camera goes back to the priority it had at start.
/// </summary>
public sealed class VirtualCameraService : Behaviour, IVirtualCameraService
{
    public int _mainPriority = 10;

    /// <summary>Every virtual camera below the service (see <see cref="GetComponents"/>).</summary>
    public List<VirtualCamera> _virtualCameraBases = new();

    public VirtualCameraConfig[] _virtualCameras = Array.Empty<VirtualCameraConfig>();

    private VirtualCameraConfig? _cameraConfig;
    private CameraBrain? _brain;
    private CameraConfiguration _configuration = null!;
    private ICameraProvider _cameraProvider = null!;

    public event Action? OnCameraChanged;

    [Inject]
    public void Construct(CameraConfiguration configuration, ICameraProvider cameraProvider)
    {
        _configuration = configuration;
        _cameraProvider = cameraProvider;
        _brain = cameraProvider.GetBrain();
    }

    /// <summary>Collects every virtual camera below the service; run when the scene is built.</summary>
    public void GetComponents() => _virtualCameraBases = SceneObject.GetComponentsInChildren<VirtualCamera>(includeInactive: true).ToList();

    public CameraType GetCurrentCameraType() => _cameraConfig?.Type ?? CameraType.None;

    /// <summary>
    /// Throws until Awake has found a Main entry or a switch has succeeded.
    /// </summary>
    public CameraInterlayer GetCurrentCamera()
        => _cameraConfig?.Interlayer ?? throw new InvalidOperationException($"No {nameof(CameraType.Main)} camera is configured");

    public CameraInterlayer? GetCamera(CameraType type) => Find(type)?.Interlayer;

    public void SwitchTo(CameraType type, float blendTime)
    {
        var config = Find(type);
        if (config == null)
        {
            Log.Default.D(string.Format("Can`t find {0} type of {1}", nameof(VirtualCameraConfig), type));
            return;
        }

        // Asks the provider again if Construct got no brain.
        _brain ??= _cameraProvider.GetBrain();
        // A negative time selects the configured one, while 0 is passed on as it is.
        _brain.DefaultBlendTime = blendTime < 0f ? _configuration.BlendTime : blendTime;

        _cameraConfig?.ResetPriority();
        // Priorities are restored before the maximum is taken, so they don't climb with repeated
        // switches: with defaults of 10 and 9 the chosen camera gets 11 each time.
        var highest = 0;
        foreach (var camera in _virtualCameras)
        {
            camera.ResetPriority();
            highest = Math.Max(highest, camera.Interlayer.Instance.Priority);
        }

        _cameraConfig = config;
        config.Interlayer.Instance.Priority = highest + 1;
        OnCameraChanged?.Invoke();
    }

    protected override void Awake()
    {
        // Lowers the collected cameras first, so that with the default of 10 they start at 9 and
        // Main stands above them. DefaultPriority is read after both assignments and so holds the
        // final value.
        foreach (var camera in _virtualCameraBases) camera.Priority = _mainPriority - 1;
        foreach (var config in _virtualCameras)
        {
            if (config.Type == CameraType.Main)
            {
                config.Interlayer.Instance.Priority = _mainPriority;
                _cameraConfig = config;
            }

            config.DefaultPriority = config.Interlayer.Instance.Priority;
        }
    }

    /// <summary>
    /// The first entry of a type wins.
    /// </summary>
    private VirtualCameraConfig? Find(CameraType type)
    {
        foreach (var config in _virtualCameras)
            if (config.Type == type) return config;
        return null;
    }
}
