namespace Restorer.App.Boot;

/// <summary>
/// Scene layers the game gives meaning to. Layer 2 is the engine's ignore-raycast layer and 7 the held tool's;
/// everything else stays on 0.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;

    /// <summary>Surfaces an interior item may stand on: floors, rugs, table and shelf tops.</summary>
    public const int Arrangeable = 8;

    /// <summary>What an interior item may not overlap: walls, ceilings and fixed furniture.</summary>
    public const int Blocking = 9;

    public const int ArrangeableMask = 1 << Arrangeable;
    public const int BlockingMask = 1 << Blocking;
}
