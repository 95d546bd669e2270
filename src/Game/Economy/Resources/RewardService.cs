using Restorer.Engine.Injection;
using Restorer.Engine.Rendering;

namespace Restorer.Economy.Resources;

/// <summary>Applies a reward of a kind and amount (only soft currency pays out) and gives each kind's icon.</summary>
public sealed class RewardService
{
    private ResourcesService? _resourcesService;
    private RewardConfigs? _rewardConfigs;

    [Inject]
    public void Construct(ResourcesService resourcesService, RewardConfigs rewardConfigs)
    {
        _resourcesService = resourcesService;
        _rewardConfigs = rewardConfigs;
    }

    public void ApplyReward(RewardType rewardType, int amount)
    {
        if (rewardType == RewardType.Soft) _resourcesService?.AddResource(ResourceType.Soft, amount);
    }

    /// <summary>The icon of the first entry of that kind, or null.</summary>
    public Sprite? GetImage(RewardType rewardType)
        => _rewardConfigs?.Configs.FirstOrDefault(c => c.Type == rewardType)?.Sprite;
}
