namespace Restorer.World.Trash;

/// <summary>Saved records of every trash piece of every kept order.</summary>
public sealed class TrashDataContainer
{
    public List<TrashData> Trash = new();

    /// <summary>Appends the record unless one with the same id is present.</summary>
    public void AddData(TrashData data)
    {
        if (Trash.Exists(t => string.Equals(t.Id, data.Id, StringComparison.Ordinal))) return;
        Trash.Add(data);
    }

    /// <summary>Removes the given record instance when a record with its id is present.</summary>
    public void RemoveData(TrashData data)
    {
        if (!Trash.Exists(t => string.Equals(t.Id, data.Id, StringComparison.Ordinal))) return;
        Trash.Remove(data);
    }
}
