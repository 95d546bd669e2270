namespace Restorer.Game.Tests.Balance;

/// <summary>The balance tables live in process-wide holders, so tests that fill or empty them run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BalanceTablesCollection
{
    public const string Name = "Balance tables";
}
