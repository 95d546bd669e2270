namespace Restorer.World.Modes;

/// <summary>The current mode and the location to enter; lives for one run and is never saved.</summary>
public sealed class SharedData
{
    public ModeType CurrentMode;
    public string? LastLocationId;
}
