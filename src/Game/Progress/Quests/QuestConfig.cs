namespace Restorer.Progress.Quests;

/// <summary>The game-ready configuration of one quest, made from the quest sheet.</summary>
public sealed class QuestConfig
{
    /// <summary>Unique within its location.</summary>
    public int Id;

    /// <summary>Important quests gate the finishing of an order; optional ones add to the score.</summary>
    public bool IsImportant;

    public QuestType Type;

    /// <summary>The kind's parameter record, or null.</summary>
    public object? Params;

    /// <summary>Token of the description; empty for the kind's default token.</summary>
    public string LocalizationToken = "";
}
