using R3;

namespace Restorer.Services.Input;

/// <summary>The game's input actions, whether player input is blocked, and how much the player looked and moved while tracked.</summary>
public interface IInputService
{
    UserInput GetInput();

    /// <summary>Blocks input regardless of the lock reasons, which stay as they are.</summary>
    void Lock();

    /// <summary>Unblocks input regardless of the lock reasons, which stay as they are.</summary>
    void Unlock();

    /// <summary>Counts one more reason to block input and blocks it.</summary>
    void AddLockReason();

    /// <summary>Counts one reason less; input unblocks when the last one goes.</summary>
    void RemoveLockReason();

    bool IsLocked();

    /// <summary>The length of the current look value.</summary>
    float GetLookDelta();

    /// <summary>The length of the current move value.</summary>
    float GetMovementDelta();

    /// <summary>Counts one more tracker; the first zeroes both tracked amounts and starts adding to them every unblocked frame.</summary>
    void StartTracking();

    /// <summary>Counts one tracker less; the last one stops adding, and the amounts keep their last values.</summary>
    void StopTracking();

    /// <summary>How much the look value has changed while tracked, weighted by frame time.</summary>
    ReadOnlyReactiveProperty<float> LookRx { get; }

    /// <summary>How far the move value has pushed while tracked, weighted by frame time.</summary>
    ReadOnlyReactiveProperty<float> MovementRx { get; }
}
