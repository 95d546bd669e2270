namespace Restorer.App.Common;

/// <summary>Something a weighted random pick chooses among, in proportion to its weight.</summary>
public interface IWeightedRandom
{
    int RandomWeight { get; }
}
