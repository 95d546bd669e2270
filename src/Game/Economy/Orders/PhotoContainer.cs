namespace Restorer.Economy.Orders;

/// <summary>The client photos by gender.</summary>
[Serializable]
public sealed class PhotoContainer
{
    public List<PhotoData> Photos = new();
}
