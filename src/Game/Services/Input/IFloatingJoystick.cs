using System.Numerics;

namespace Restorer.Services.Input;

/// <summary>An on-screen joystick that appears where the finger lands; its direction has length at most 1.</summary>
public interface IFloatingJoystick
{
    Vector2 Direction { get; }
}
