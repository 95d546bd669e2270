namespace Restorer.Progress.Quests;

/// <summary>Saved progress of one quest.</summary>
public sealed class QuestData
{
    /// <summary>The quest configuration's id.</summary>
    public int Id;

    public int Progress;
}
