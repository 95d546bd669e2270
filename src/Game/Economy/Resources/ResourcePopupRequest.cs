using Restorer.Engine.Scenes;

namespace Restorer.Economy.Resources;

/// <summary>Which balances to show, and under which parent to put the balance row meanwhile.</summary>
public sealed record ResourcePopupRequest(IReadOnlyList<ResourceType> Types, Transform? Parent);
