namespace Restorer.World.Splats;

/// <summary>Saved records of every splat of every kept order.</summary>
public sealed class SplatDataContainer
{
    public List<SplatData> Splats = new();

    /// <summary>Appends the record unless one with the same id is present.</summary>
    public void AddData(SplatData data)
    {
        if (Splats.Exists(s => string.Equals(s.Id, data.Id, StringComparison.Ordinal))) return;
        Splats.Add(data);
    }

    /// <summary>Removes the given record instance when a record with its id is present.</summary>
    public void RemoveData(SplatData data)
    {
        if (!Splats.Exists(s => string.Equals(s.Id, data.Id, StringComparison.Ordinal))) return;
        Splats.Remove(data);
    }
}
