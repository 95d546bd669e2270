/*
 * Gives movement orders that do nothing and a character that counts as grounded, so a subclass
 * overrides only what it supports while BaseCharacterView can forward orders to any of them.
 */
using System.Numerics;

namespace Restorer.World.Player;

/// <summary>Moves a character.</summary>
public abstract class BaseMovementComponent : BaseCharacterComponent
{
    public virtual void MoveByDirection(Vector3 direction)
    {
    }

    public virtual void MoveToPosition(Vector3 position)
    {
    }

    public virtual void SetRun(bool value)
    {
    }

    public virtual bool IsGrounded() => true;

    public virtual void HandleGravity()
    {
    }

    public virtual bool IsSprinting { get; set; }

    public virtual bool IsMoving { get; set; }
}
