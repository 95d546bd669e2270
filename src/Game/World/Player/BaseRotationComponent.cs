using System.Numerics;

namespace Restorer.World.Player;

/// <summary>Turns a character's view.</summary>
public abstract class BaseRotationComponent : BaseCharacterComponent
{
    /// <summary>Turns by a rate (a stick's tilt), over this frame's time.</summary>
    public virtual void Rotate(Vector3 look)
    {
    }

    /// <summary>Turns by a distance the pointer travelled this frame, whatever the frame's length.</summary>
    public virtual void RotateByPointer(Vector3 delta)
    {
    }

    /// <summary>Sets the pitch and yaw in degrees; the view follows at the next turn.</summary>
    public virtual void SetRotation(float x, float y)
    {
    }
}
