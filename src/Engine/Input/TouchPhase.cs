namespace Restorer.Engine.Input;

/// <summary>Where a touch is in its life; <see cref="Ended"/> and <see cref="Canceled"/> last for one frame.</summary>
public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
