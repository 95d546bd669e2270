using Restorer.Services.Balance;

namespace Restorer.Progress.Quests;

/// <summary>Helpers over quest kinds, their parameters and saved-record ids.</summary>
public static class QuestExtensions
{
    /// <summary>
    /// The text after the first underscore of a saved-record id, which is the object's authored instance id;
    /// null when there is no underscore or nothing follows it.
    /// </summary>
    public static string? ExtractSubId(string id)
    {
        var underscore = id.IndexOf('_');
        if (underscore < 0 || underscore == id.Length - 1) return null;
        return id[(underscore + 1)..];
    }

    /// <summary>The quest of the configuration's kind; throws "Does not have implementation of {kind}" for a kind not built.</summary>
    public static Quest ToQuest(QuestConfig config, QuestData data) => config.Type switch
    {
        QuestType.RemoveTrash => new RemoveTrashQuest(config, data),
        QuestType.RemoveSplat => new RemoveSplatQuest(config, data),
        QuestType.CleanObject => new CleanObjectQuest(config, data),
        QuestType.PlaceInterior => new PlaceInteriorQuest(config, data),
        QuestType.PurchaseInterior => new PurchaseInteriorQuest(config, data),
        _ => throw new NotSupportedException(string.Format("Does not have implementation of {0}", config.Type)),
    };

    /// <summary>The kind's parameter record read from <paramref name="json"/>; null for the types without a kind.</summary>
    public static object? DeserializeParams(QuestType type, string json) => type switch
    {
        QuestType.RemoveTrash => JsonConvertLog.DeserializeObject<RemoveTrashParams>(json),
        QuestType.RemoveSplat => JsonConvertLog.DeserializeObject<RemoveSplatParams>(json),
        QuestType.CleanObject => JsonConvertLog.DeserializeObject<CleanObjectParams>(json),
        QuestType.PlaceInterior => JsonConvertLog.DeserializeObject<PlaceInteriorParams>(json),
        QuestType.PurchaseInterior => JsonConvertLog.DeserializeObject<PurchaseInteriorParams>(json),
        _ => null,
    };
}
