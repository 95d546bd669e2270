namespace Restorer.Economy.Orders;

/// <summary>Difficulty of an order; selects its difficulty preset.</summary>
public enum DifficultType
{
    Ease = 0,
    Normal = 1,
    Hard = 2,
}
