namespace Restorer.World.Tools;

/// <summary>What an item is for; only tools are held in hand.</summary>
public enum ItemPurposeType
{
    None = 0,
    Tools = 1,
}
