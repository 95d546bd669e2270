namespace Restorer.Economy.Resources;

/// <summary>The player's currencies.</summary>
public enum ResourceType
{
    None = 0,
    Soft = 1,
    Exp = 2,
}
