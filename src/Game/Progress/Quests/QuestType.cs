namespace Restorer.Progress.Quests;

/// <summary>The kind of a quest; only <see cref="RemoveTrash"/> to <see cref="PurchaseInterior"/> have an implementation.</summary>
public enum QuestType
{
    None = 0,
    RemoveTrash = 1,
    RemoveSplat = 2,
    CleanObject = 3,
    PlaceInterior = 4,
    PurchaseInterior = 5,
    BreakObject = 6,
}
