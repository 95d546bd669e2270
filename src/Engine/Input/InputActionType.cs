namespace Restorer.Engine.Input;

/// <summary>How an action turns control values into phases.</summary>
public enum InputActionType
{
    /// <summary>Started when actuated, performed on every change of value, canceled back at rest.</summary>
    Value,

    /// <summary>Started when actuated, performed once past the press point, canceled back at rest.</summary>
    Button,

    /// <summary>Performed on every change of value, never started; canceled only when disabled.</summary>
    PassThrough,
}
