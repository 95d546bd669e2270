namespace Restorer.Engine.Input;

/// <summary>A device a control scheme asks for ("&lt;Gamepad&gt;"), whether it may be missing, and whether it is an alternative to the previous one.</summary>
public readonly record struct InputDeviceRequirement(string DevicePath, bool IsOptional, bool IsOR);
