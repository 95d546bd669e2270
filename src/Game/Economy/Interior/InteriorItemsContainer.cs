namespace Restorer.Economy.Interior;

/// <summary>Saved records of every interior item of every kept order.</summary>
public sealed class InteriorItemsContainer
{
    public List<ItemData> Interior = new();

    /// <summary>Appends the record unless one with the same id is present.</summary>
    public void AddData(ItemData data)
    {
        if (Interior.Exists(i => string.Equals(i.Id, data.Id, StringComparison.Ordinal))) return;
        Interior.Add(data);
    }

    /// <summary>Removes the given record instance when a record with its id is present.</summary>
    public void RemoveData(ItemData data)
    {
        if (!Interior.Exists(i => string.Equals(i.Id, data.Id, StringComparison.Ordinal))) return;
        Interior.Remove(data);
    }
}
