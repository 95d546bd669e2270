using Restorer.Progress.Quests;

namespace Restorer.World.Splats;

/// <summary>The model of one splat over its saved record (the very object the container saves).</summary>
public sealed class Splat
{
    private readonly string? _subId;

    public Splat(SplatData data)
    {
        Data = data;
        _subId = QuestExtensions.ExtractSubId(data.Id);
    }

    public SplatData Data { get; }

    /// <summary>Raised once, when the splat is first cleaned.</summary>
    public event Action<Splat>? OnCleaned;

    public void Clean()
    {
        if (Data.IsCleaned) return;
        Data.IsCleaned = true;
        OnCleaned?.Invoke(this);
    }

    /// <summary>True for the full record id and for the bare instance id.</summary>
    public bool IsIdEqual(string id)
        => string.Equals(id, Data.Id, StringComparison.Ordinal) || (_subId != null && string.Equals(_subId, id, StringComparison.Ordinal));
}
