namespace Restorer.Economy.Experience;

/// <summary>The level curve: target(level) = floor(min((Multiplier × level^Factor + level) × BaseValue, TargetExpLimit)).</summary>
[Serializable]
public sealed class ExperienceConfiguration
{
    public int _startLevel = 1;
    public int _baseValue = 200;
    public float _multiplier = 0.1f;
    public float _factor = 1.5f;
    public float _targetExpLimit = 100000f;

    public int StartLevel => _startLevel;
    public int BaseValue => _baseValue;
    public float Multiplier => _multiplier;
    public float Factor => _factor;
    public float TargetExpLimit => _targetExpLimit;

    /// <summary>
    /// What keeps every target at 1 or more, so a level-up always consumes experience:
    /// start level, base value and limit at least 1, multiplier not negative. Empty when valid.
    /// </summary>
    public IReadOnlyList<string> Validate()
    {
        var problems = new List<string>();
        if (_startLevel < 1) problems.Add($"_startLevel is {_startLevel}, it must be at least 1");
        if (_baseValue < 1) problems.Add($"_baseValue is {_baseValue}, it must be at least 1");
        if (!(_multiplier >= 0f)) problems.Add($"_multiplier is {_multiplier}, it must not be negative");
        if (!(_targetExpLimit >= 1f)) problems.Add($"_targetExpLimit is {_targetExpLimit}, it must be at least 1");
        return problems;
    }
}
