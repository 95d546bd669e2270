using Restorer.Engine.Scenes;

namespace Restorer.World.Player;

/// <summary>Holds the player of the current gameplay scene for everyone else.</summary>
public sealed class PlayerProvider
{
    private PlayerCharacterView? _playerCharacter;

    /// <summary>The last created player; null before the first one.</summary>
    public PlayerCharacterView? Player => _playerCharacter;

    public void Setup(PlayerCharacterView? playerCharacter) => _playerCharacter = playerCharacter;

    public Transform GetPlayerTransform() => Current().Transform;

    public Transform GetPlayerCameraSocket() => Current().CameraSocket;

    public Transform GetPlayerItemSocket() => Current().ItemSocket;

    /// <summary>Sets the player's pitch and yaw in degrees.</summary>
    public void SetRotation(float x, float y) => Current().SetRotation(x, y);

    private PlayerCharacterView Current()
        => _playerCharacter ?? throw new InvalidOperationException("No player has been created in this gameplay scene");
}
