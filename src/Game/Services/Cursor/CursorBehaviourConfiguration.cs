using Restorer.Engine.Input;

namespace Restorer.Services.Cursor;

/// <summary>The cursor behaviour and the key or mouse button that drives it.</summary>
[Serializable]
public sealed class CursorBehaviourConfiguration
{
    private readonly float _enableDuration = 3f;

    public CursorBehaviourType BehaviourType { get; init; } = CursorBehaviourType.AlwaysVisible;

    public CursorActivationDevice ActivationDevice { get; init; } = CursorActivationDevice.Keyboard;

    public Key EnableKey { get; init; } = Key.Tab;

    public MouseButton EnableMouseButton { get; init; } = MouseButton.Left;

    /// <summary>Seconds of game time the cursor stays after the enable control is let go; never below 0.</summary>
    public float EnableDuration
    {
        get => _enableDuration;
        init => _enableDuration = MathF.Max(0f, value);
    }

    public Key SwitchKey { get; init; } = Key.Tab;

    public MouseButton SwitchMouseButton { get; init; } = MouseButton.Left;
}
