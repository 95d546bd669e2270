namespace Restorer.World.Modes;

/// <summary>The two modes of play, each with its own scene.</summary>
public enum ModeType
{
    Shelter = 0,
    Core = 1,
}
