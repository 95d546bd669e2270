namespace Restorer.World.Player;

/// <summary>Movement, look and gravity tuning of one character type.</summary>
[Serializable]
public sealed class CharacterConfig
{
    public CharacterType Type { get; init; }

    /// <summary>Walking speed in units per second.</summary>
    public float MovementSpeed { get; init; } = 2f;

    /// <summary>Speed factor while sprinting.</summary>
    public float SpeedMultiplier { get; init; } = 3f;

    /// <summary>Per second: how fast the speed closes in on a new target.</summary>
    public float RunAcceleration { get; init; } = 5f;

    /// <summary>Look factor: degrees per second per unit of stick, or degrees per 60 pixels of pointer travel.</summary>
    public float RotationSpeed { get; init; } = 5f;

    public float MinVerticalAngle { get; init; } = -90f;

    public float MaxVerticalAngle { get; init; } = 90f;

    /// <summary>Units per second squared; negative pulls down.</summary>
    public float Gravity { get; init; } = -9.81f;

    /// <summary>Seconds between footstep sounds.</summary>
    public float WalkSoundDelay { get; init; } = 0.6f;
}
