namespace Restorer.World.Cleaning;

/// <summary>Saved records of every cleanable object of every kept order.</summary>
public sealed class CleanableWindowDataContainer
{
    public List<CleaningData> Windows = new();

    /// <summary>Appends the record unless one with the same id is present.</summary>
    public void AddData(CleaningData data)
    {
        if (Windows.Exists(w => string.Equals(w.Id, data.Id, StringComparison.Ordinal))) return;
        Windows.Add(data);
    }

    /// <summary>Removes the given record instance when a record with its id is present.</summary>
    public void RemoveData(CleaningData data)
    {
        if (!Windows.Exists(w => string.Equals(w.Id, data.Id, StringComparison.Ordinal))) return;
        Windows.Remove(data);
    }
}
