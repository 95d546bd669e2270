namespace Restorer.Progress.Quests;

/// <summary>The item type a purchase quest waits for.</summary>
public sealed class PurchaseInteriorParams
{
    /// <summary>The item type's name, compared case-sensitively.</summary>
    public string Id = "";
}
