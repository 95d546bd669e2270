namespace Restorer.Engine.Input;

/// <summary>A generic stick with a trigger button; on-screen sticks write it as "&lt;Joystick&gt;/stick".</summary>
public sealed class Joystick : InputDevice
{
    internal Joystick(string name, bool isVirtual) : base("Joystick", name, isVirtual)
    {
        Stick = Add(new StickControl("stick"));
        Trigger = Add(new ButtonControl("trigger"));
    }

    public StickControl Stick { get; }

    public ButtonControl Trigger { get; }
}
