namespace Restorer.Economy.Resources;

/// <summary>Saved balances of the player's currencies.</summary>
public sealed class ResourceDataContainer
{
    public List<ResourceData> Resources = new();
}
