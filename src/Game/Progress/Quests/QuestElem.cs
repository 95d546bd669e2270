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

    /// <summary>Whether the quest's kind needs a parameter record.</summary>
    public bool HasKindParams => Type is >= QuestType.RemoveTrash and <= QuestType.PurchaseInterior;

    /// <summary>The parameter record; throws when a kind that needs one has a missing or unreadable text.</summary>
    public object? ConvertParams()
    {
        if (!HasKindParams) return null;
        if (string.IsNullOrWhiteSpace(ParamsJSON)) throw new FormatException($"Quest {QuestId} ({Type}) has no ParamsJSON");
        var parameters = QuestExtensions.DeserializeParams(Type, ParamsJSON)
                         ?? throw new FormatException($"Quest {QuestId} ({Type}) has ParamsJSON '{ParamsJSON}' that reads as nothing");
        if (parameters is PurchaseInteriorParams { Id: var itemType } && string.IsNullOrWhiteSpace(itemType))
            throw new FormatException($"Quest {QuestId} ({Type}) names no item type: its 'Id' is blank");
        return parameters;
    }

    public QuestConfig ConvertToGameReadyConfig() => new()
    {
        Id = QuestId,
        IsImportant = IsImportant,
        Type = Type,
        Params = ConvertParams(),
        LocalizationToken = LocalizationToken ?? "",
    };

    /// <summary>Parses the parameters so that a malformed text shows up while the data is edited.</summary>
    public void Validate() => ConvertParams();
}
