namespace Restorer.World.Hints;

/// <summary>The contextual hints; at most one view of each is shown at a time.</summary>
public enum HintType
{
    None = 0,
    NeedHandsForTrash = 1,
    NeedMopForSplat = 2,
    StartArrangement = 3,
    EndArrangement = 4,
    CleanSplat = 5,
    PickUpTrash = 6,
    OpenDoor = 7,
    CleanWindow = 8,
    NeedHandsForArrangment = 9,
}
