using Restorer.Progress.Quests;

namespace Restorer.World.Trash;

/// <summary>The model of one trash piece over its saved record (the very object the container saves).</summary>
public sealed class Trash
{
    private readonly string? _subId;

    public Trash(TrashData data)
    {
        Data = data;
        _subId = QuestExtensions.ExtractSubId(data.Id);
    }

    public TrashData Data { get; }

    /// <summary>Raised once, when the piece is first picked up.</summary>
    public event Action<Trash>? OnPickedUp;

    public void PickUp()
    {
        if (Data.IsPickedUp) return;
        Data.IsPickedUp = true;
        OnPickedUp?.Invoke(this);
    }

    /// <summary>True for the full record id and for the bare instance id.</summary>
    public bool IsIdEqual(string id)
        => string.Equals(id, Data.Id, StringComparison.Ordinal) || (_subId != null && string.Equals(_subId, id, StringComparison.Ordinal));
}
