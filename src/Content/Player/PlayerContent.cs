using Restorer.App.Boot;
using Restorer.Engine.Assets;
using Restorer.Engine.Input;
using Restorer.Services.Cursor;
using Restorer.Services.User;
using Restorer.World.Cameras;
using Restorer.World.Player;

namespace Restorer.Content.Player;

/// <summary>The player template under its key, and the authored tuning of the player, its cameras and the cursor.</summary>
public static class PlayerContent
{
    public static void Register(AssetCatalogue assets) => assets.AddTemplate(AssetKey.Player, PlayerTemplate.Build);

    public static List<CharacterConfig> CharacterConfigs() => new()
    {
        new CharacterConfig
        {
            Type = CharacterType.Player,
            MovementSpeed = 2f,
            SpeedMultiplier = 2.2f,
            RunAcceleration = 5f,
            RotationSpeed = 5f,
            MinVerticalAngle = -80f,
            MaxVerticalAngle = 80f,
            Gravity = -9.81f,
            WalkSoundDelay = 0.55f,
        },
    };

    public static CameraConfiguration Cameras() => new() { DemonstrationTime = 2f, BlendTime = 1f };

    /// <summary>The cursor stays locked for looking; holding Tab frees it to reach the HUD, and it locks again 3 s after.</summary>
    public static CursorBehaviourConfiguration Cursor() => new()
    {
        BehaviourType = CursorBehaviourType.EnableByButton,
        ActivationDevice = CursorActivationDevice.Keyboard,
        EnableKey = Key.Tab,
        EnableDuration = 3f,
    };

    public static DeviceSimulationConfiguration DeviceSimulation() => new(simulateDevice: false);
}
