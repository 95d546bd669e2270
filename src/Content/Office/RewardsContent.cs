using Restorer.Economy.Resources;

namespace Restorer.Content.Office;

/// <summary>The reward icons: a coin for soft currency, a spark for experience, a star for score.</summary>
public static class RewardsContent
{
    public static RewardConfigs Configs() => new()
    {
        Configs = new[]
        {
            new RewardTypeConfig { Type = RewardType.Soft, Sprite = OfficeUi.Coin() },
            new RewardTypeConfig { Type = RewardType.Experience, Sprite = OfficeUi.Spark() },
            new RewardTypeConfig { Type = RewardType.Score, Sprite = OfficeUi.Star() },
        },
    };
}
