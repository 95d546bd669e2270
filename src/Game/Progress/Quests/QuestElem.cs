using Restorer.Engine.Tables;

namespace Restorer.Progress.Quests;

/// <summary>One quest of a location as the quest sheet holds it.</summary>
public sealed class QuestElem : SheetRowElem
{
    /// <summary>Unique within its location; links saved progress to this configuration.</summary>
    public int QuestId { get; set; }

    /// <summary>Important quests gate the finishing of an order; the rest only add to the score.</summary>
    public bool IsImportant { get; set; }

    public QuestType Type { get; set; }

    /// <summary>JSON of the kind's parameters: {"All", "Ids"} for kinds 1 to 4, {"Id"} for kind 5.</summary>
    public string? ParamsJSON { get; set; }

    /// <summary>Token of the description; empty to use the kind's default token.</summary>
    public string LocalizationToken { get; set; } = "";
}
