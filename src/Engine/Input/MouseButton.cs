namespace Restorer.Engine.Input;

/// <summary>Mouse buttons, numbered as configuration files store them.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
    Forward = 3,
    Back = 4,
}
