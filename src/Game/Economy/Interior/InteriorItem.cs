using Restorer.Engine.Rendering;
using Restorer.Progress.Quests;

namespace Restorer.Economy.Interior;

/// <summary>The model of one interior item over its saved record (the very object the container saves).</summary>
public sealed class InteriorItem
{
    private readonly string? _subId;

    public InteriorItem(ItemData data, InteriorItemConfig config, Sprite? icon)
    {
        Data = data;
        Config = config;
        Icon = icon;
        _subId = QuestExtensions.ExtractSubId(data.Id);
    }

    public ItemData Data { get; }
    public InteriorItemConfig Config { get; }
    public Sprite? Icon { get; private set; }

    /// <summary>How many times the item's placement was confirmed.</summary>
    public int PlacedCounter => Data.PlacedCounter;

    /// <summary>Raised after each confirmed placement, once the counter has grown.</summary>
    public event Action<InteriorItem>? OnConfirmPlacement;

    public void ConfirmPlacement()
    {
        Data.PlacedCounter++;
        OnConfirmPlacement?.Invoke(this);
    }

    /// <summary>True for the full record id and for the bare instance id or number.</summary>
    public bool IsIdEqual(string id)
        => string.Equals(id, Data.Id, StringComparison.Ordinal) || (_subId != null && string.Equals(_subId, id, StringComparison.Ordinal));

    public void SetIcon(Sprite? sprite) => Icon = sprite;
}
