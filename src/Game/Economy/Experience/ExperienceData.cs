namespace Restorer.Economy.Experience;

/// <summary>Saved level and experience of the player.</summary>
public sealed class ExperienceData
{
    /// <summary>Experience within the current level.</summary>
    public int CurrentExp;

    /// <summary>Experience that completes the current level.</summary>
    public int TargetExp;

    public int Level;

    /// <summary>False until the first gameplay scene has set the start values.</summary>
    public bool IsInitialized;
}
