namespace Restorer.Economy.Resources;

/// <summary>The kinds of reward; only soft currency has an effect when applied.</summary>
public enum RewardType
{
    None = 0,
    Soft = 1,
    Experience = 2,
    Score = 3,
}
