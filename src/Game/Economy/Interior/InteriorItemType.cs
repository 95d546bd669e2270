namespace Restorer.Economy.Interior;

/// <summary>The store's grouping of interior items.</summary>
public enum InteriorItemType
{
    None = 0,
    Furniture = 1,
    Decor = 2,
    Appliances = 3,
}
