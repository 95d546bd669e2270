namespace Restorer.Economy.Orders;

/// <summary>Why the offer was refreshed; only <see cref="ByTimer"/> is ever reported.</summary>
public enum RefreshSourceType
{
    ByTimer = 0,
    Manual = 1,
}
