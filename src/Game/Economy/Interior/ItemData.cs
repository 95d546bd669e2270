using Restorer.App.Boot;

namespace Restorer.Economy.Interior;

/// <summary>Saved record of one interior item under one save id; hand tools use it unsaved with only the type name.</summary>
public sealed class ItemData
{
    /// <summary>Save id, "_" and the pre-placed item's instance id or a bought item's number.</summary>
    public string Id = "";

    /// <summary>Name of the item's type.</summary>
    public string TypeName = "";

    public TransformData Transform = new();

    /// <summary>Save id at creation: an order id or the home location's id.</summary>
    public string OrderId = "";

    /// <summary>How many times the item's placement was confirmed.</summary>
    public int PlacedCounter;

    public ItemData()
    {
    }

    public ItemData(ItemData other)
    {
        Id = other.Id;
        TypeName = other.TypeName;
        Transform = other.Transform;
        OrderId = other.OrderId;
        PlacedCounter = other.PlacedCounter;
    }
}
