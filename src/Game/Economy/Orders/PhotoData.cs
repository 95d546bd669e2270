namespace Restorer.Economy.Orders;

/// <summary>The client photos of one gender.</summary>
[Serializable]
public sealed class PhotoData
{
    public GenderType Gender;

    /// <summary>Sprite names in the orders icons atlas.</summary>
    public List<string> IconIds = new();
}
