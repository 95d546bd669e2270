namespace Restorer.Economy.Resources;

/// <summary>The reward icons, by kind.</summary>
[Serializable]
public sealed class RewardConfigs
{
    public RewardTypeConfig[] Configs = Array.Empty<RewardTypeConfig>();
}
