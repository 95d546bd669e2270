namespace Restorer.Engine.Input;

/// <summary>The phase of an action; <see cref="Canceled"/> and a tap's <see cref="Performed"/> are passed through on the way back to <see cref="Waiting"/>.</summary>
public enum InputActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,
    Canceled,
}
