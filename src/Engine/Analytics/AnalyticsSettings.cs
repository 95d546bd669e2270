namespace Restorer.Engine.Analytics;

/// <summary>What the analytics sink is activated with.</summary>
public sealed class AnalyticsSettings
{
    /// <summary>The analytics account's API key; the local sink only records it.</summary>
    public string ApiKey { get; init; } = "";

    /// <summary>Writes each reported event to the engine log as well.</summary>
    public bool LoggingEnabled { get; init; }

    /// <summary>Whether the very first activation of an installation counts as an application update.</summary>
    public bool FirstActivationAsUpdate { get; init; }
}
