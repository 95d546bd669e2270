namespace Restorer.Engine.Assets;

/// <summary>Where a load stands: still running, done, or failed.</summary>
public enum AssetStatus
{
    None,
    Succeeded,
    Failed,
}
