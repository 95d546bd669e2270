using Restorer.Progress.Quests;

namespace Restorer.World.Cleaning;

/// <summary>One cleanable object of one save id, over the very record that is saved.</summary>
public sealed class CleanableObject
{
    private readonly string? _subId;

    public CleanableObject(CleaningData data)
    {
        Data = data;
        _subId = QuestExtensions.ExtractSubId(data.Id);
    }

    /// <summary>The saved record; changing it changes what is saved.</summary>
    public CleaningData Data { get; }

    /// <summary>The instance id part of the record id, or null.</summary>
    public string? SubId => _subId;

    /// <summary>Raised once, when the object first becomes clean.</summary>
    public event Action<CleanableObject>? OnCleaned;

    /// <summary>Raised every time the player starts cleaning the object.</summary>
    public event Action<CleanableObject>? OnStartCleaning;

    public void Clean()
    {
        if (Data.IsCompleted) return;
        Data.IsCompleted = true;
        OnCleaned?.Invoke(this);
    }

    public void StartCleaning() => OnStartCleaning?.Invoke(this);

    /// <summary>True for the full record id, or for the bare instance id quests name objects by.</summary>
    public bool IsIdEqual(string id)
        => string.Equals(Data.Id, id, StringComparison.Ordinal)
           || (_subId != null && string.Equals(_subId, id, StringComparison.Ordinal));
}
