using Restorer.Engine.Rendering;

namespace Restorer.Economy.Resources;

/// <summary>The icon of one reward kind.</summary>
[Serializable]
public sealed class RewardTypeConfig
{
    public RewardType Type;
    public Sprite? Sprite;
}
