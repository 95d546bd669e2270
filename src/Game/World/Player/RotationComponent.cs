using System.Numerics;
using Restorer.Engine.Injection;
using Restorer.Engine.Loop;
using Restorer.UI.Widgets;

namespace Restorer.World.Player;

/// <summary>First-person look: yaw turns one transform in the world, pitch tilts another within the configured limits.</summary>
public sealed class RotationComponent : BaseRotationComponent
{
    /// <summary>Pointer travel is a distance, not a rate: it turns as much as a frame of this length would at any frame rate.</summary>
    public const float PointerReferenceStep = 1f / 60f;

    public Engine.Scenes.Transform _xRotationTarget = null!;
    public Engine.Scenes.Transform _yRotationTarget = null!;

    private float _rotationX;
    private float _rotationY;
    private SettingsService _settings = null!;
    private Clock _clock = null!;

    /// <summary>Pitch in degrees; positive looks down.</summary>
    public float RotationX => _rotationX;

    /// <summary>Yaw in degrees; positive turns right.</summary>
    public float RotationY => _rotationY;

    [Inject]
    public void Construct(SettingsService settings, Clock clock)
    {
        _settings = settings;
        _clock = clock;
    }

    // Unscaled, so the player can still look around while game time stands still.
    public override void Rotate(Vector3 look) => Turn(look, _clock.UnscaledDeltaTime);

    public override void RotateByPointer(Vector3 delta) => Turn(delta, PointerReferenceStep);

    public override void SetRotation(float x, float y)
    {
        _rotationX = x;
        _rotationY = y;
    }

    private void Turn(Vector3 look, float step)
    {
        var factor = _settings.GetSensitivity() * Config.RotationSpeed * step;
        _rotationY += look.X * factor;
        _yRotationTarget.EulerAngles = new Vector3(0f, _rotationY, 0f);
        _rotationX = Math.Clamp(_rotationX - look.Y * factor, Config.MinVerticalAngle, Config.MaxVerticalAngle);
        _xRotationTarget.LocalEulerAngles = new Vector3(_rotationX, 0f, 0f);
    }
}
