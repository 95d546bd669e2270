/*
 * Turns a direction and a sprint flag into one controller move per call. HandleGravity only
 * updates the vertical velocity; MoveByDirection applies it, so it must run even with a zero
 * direction for the character to fall. PlayerInput calls them in that order each frame, and both
 * scale by the same clock.
 */
using System.Numerics;
using Restorer.Engine.Injection;
using Restorer.Engine.Loop;
using Restorer.Engine.Physics;
using Restorer.Services.Audio;

namespace Restorer.World.Player;

/// <summary>Walks and sprints the character controller on the ground plane of <see cref="_body"/>, with gravity and footsteps.</summary>
public sealed class MovementComponent : BaseMovementComponent
{
    private const float GroundedVelocity = -2f;

    public CharacterController _cc = null!;

    /// <summary>Its orientation turns input into world directions.</summary>
    public Engine.Scenes.Transform _body = null!;

    private IAudioService _audio = null!;
    private Clock _clock = null!;
    private float _currentSpeed;
    private float _verticalVelocity;
    private float _footStepSoundTimer;

    /// <summary>Units per second the character walks at now, smoothed towards the walking or sprinting speed.</summary>
    public float CurrentSpeed => _currentSpeed;

    public float VerticalVelocity => _verticalVelocity;

    public override bool IsMoving
    {
        get
        {
            var velocity = _cc.Velocity;
            return velocity.X * velocity.X + velocity.Z * velocity.Z > 0f;
        }
    }

    [Inject]
    public void Construct(IAudioService audio, Clock clock)
    {
        _audio = audio;
        _clock = clock;
    }

    public override void MoveByDirection(Vector3 direction)
    {
        var dt = _clock.DeltaTime;
        var target = Config.MovementSpeed * (IsSprinting ? Config.SpeedMultiplier : 1f);
        // Closes a share of the gap per call: from 2 towards 6 with acceleration 5 and a 0.1 s
        // frame, the share is 0.5 and the speed becomes 4. The clamp keeps a long frame from
        // overshooting.
        _currentSpeed += (target - _currentSpeed) * Math.Clamp(Config.RunAcceleration * dt, 0f, 1f);

        var world = WorldDirection(direction);
        if (world == Vector3.Zero || !IsGrounded())
        {
            _footStepSoundTimer = 0f;
        }
        else
        {
            _footStepSoundTimer += dt;
            if (_footStepSoundTimer >= Config.WalkSoundDelay)
            {
                _audio.CreateLocalSound(SoundType.Footstep).Play();
                _footStepSoundTimer = 0f;
            }
        }

        _cc.Move((world * _currentSpeed + Vector3.UnitY * _verticalVelocity) * dt);
    }

    public override void SetRun(bool value) => IsSprinting = value;

    /// <summary>
    /// Upward velocity rules out being grounded even while the controller reports contact, so
    /// HandleGravity does not overwrite a rise.
    /// </summary>
    public override bool IsGrounded() => _cc.IsGrounded && _verticalVelocity <= 0f;

    public override void HandleGravity()
    {
        if (IsGrounded()) _verticalVelocity = GroundedVelocity;
        else _verticalVelocity += Config.Gravity * _clock.DeltaTime;
    }

    private Vector3 WorldDirection(Vector3 direction)
    {
        if (direction.Length() <= 0.1f) return Vector3.Zero;
        // Flattening comes before normalizing, so a tilted body does not slow the walk.
        var world = Vector3.Transform(direction, _body.Rotation) with { Y = 0f };
        var length = world.Length();
        return length > 0.00001f ? world / length : Vector3.Zero;
    }
}
