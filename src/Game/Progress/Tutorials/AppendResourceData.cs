using Restorer.Economy.Resources;

namespace Restorer.Progress.Tutorials;

/// <summary>Data of a currency step: what it grants and how much.</summary>
public sealed class AppendResourceData
{
    public ResourceType ResourceType;

    public int Amount;
}
