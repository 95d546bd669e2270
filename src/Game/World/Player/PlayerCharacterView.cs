using System.Numerics;
using Restorer.App.Boot;
using Restorer.Engine.Injection;
using Restorer.World.Cameras;
using Transform = Restorer.Engine.Scenes.Transform;

namespace Restorer.World.Player;

/// <summary>
/// The root of the first-person player. When it starts it stands at its saved place, or at the location's spawn
/// point while nothing is saved, and takes the main virtual camera onto its camera socket.
/// </summary>
public sealed class PlayerCharacterView : BaseCharacterView
{
    public Transform _cameraSocket = null!;
    public Transform _itemSocket = null!;

    private PlayerDataProvider _playerDataProvider = null!;
    private IVirtualCameraService _cameraService = null!;
    private ICameraProvider _camera = null!;

    /// <summary>Where the view camera rides.</summary>
    public Transform CameraSocket => _cameraSocket;

    /// <summary>Where a held tool sits.</summary>
    public Transform ItemSocket => _itemSocket;

    [Inject]
    public void Construct(PlayerDataProvider playerDataProvider, IVirtualCameraService cameraService, ICameraProvider camera)
    {
        _playerDataProvider = playerDataProvider;
        _cameraService = cameraService;
        _camera = camera;
    }

    /// <summary>Copies the current world position (not the rotation) into the saved record.</summary>
    public void WriteTransformData()
    {
        var position = Transform.Position;
        var data = Record().Transform;
        data.PositionX = position.X;
        data.PositionY = position.Y;
        data.PositionZ = position.Z;
    }

    protected override void InternalStart()
    {
        var location = PlayerSpawn.FindLocation(SceneObject);
        var spawn = PlayerSpawn.FromRecord(Record().Transform)
                    ?? (location != null ? PlayerSpawn.FromLocation(location) : null);
        if (spawn is { } pose) Place(pose.Position, pose.EulerAngles);
        if (location != null) PlayerSpawn.RetireFixedCameras(location, _camera.GetCamera());
        AttachMainCamera();
    }

    private void Place(Vector3 position, Vector3 eulerAngles)
    {
        Transform.Position = position;
        Transform.EulerAngles = eulerAngles;
        // The look keeps its own angles and would turn the view back to zero at its first step.
        SetRotation(PlayerSpawn.Signed(eulerAngles.X), PlayerSpawn.Signed(eulerAngles.Y));
    }

    private void AttachMainCamera()
    {
        var main = _cameraService.GetCamera(CameraType.Main);
        if (main == null) return;
        var camera = main.Transform;
        camera.SetParent(_cameraSocket, worldPositionStays: false);
        camera.LocalPosition = Vector3.Zero;
        camera.LocalRotation = Quaternion.Identity;
        camera.LocalScale = Vector3.One;
    }

    private PlayerData Record()
    {
        if (_playerDataProvider.Data == null) _playerDataProvider.LoadData();
        return _playerDataProvider.Data!;
    }
}
