namespace Restorer.Economy.Interior;

/// <summary>Tells when a newly bought item has been paid for, saved and placed; the arrangement raises it.</summary>
public interface IInteriorPurchaseEvents
{
    event Action<InteriorItem>? OnPurchaseConfirmed;
}
