namespace Restorer.Economy.Resources;

/// <summary>Saved balance of one currency.</summary>
public sealed class ResourceData
{
    public ResourceType Type;
    public float Value;
}
