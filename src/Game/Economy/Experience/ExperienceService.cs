using Restorer.App.Common;

namespace Restorer.Economy.Experience;

/// <summary>The player's level and the experience within it, over the saved record; one instance per gameplay scene.</summary>
public sealed class ExperienceService
{
    private readonly ExperienceConfiguration _configuration;
    private readonly ExperienceDataProvider _dataProvider;
    private ExperienceData _data = new();
    private bool _isLevelReached;

    // The curve's constants, each held to its valid range when the configuration is broken.
    private readonly int _startLevel;
    private readonly int _baseValue;
    private readonly float _multiplier;
    private readonly float _targetExpLimit;

    public ExperienceService(ExperienceConfiguration configuration, ExperienceDataProvider dataProvider)
    {
        _configuration = configuration;
        _dataProvider = dataProvider;
        foreach (var problem in configuration.Validate())
            Log.Default.E("ExperienceConfiguration: " + problem + "; the smallest valid value is used");
        _startLevel = Math.Max(1, configuration.StartLevel);
        _baseValue = Math.Max(1, configuration.BaseValue);
        _multiplier = configuration.Multiplier >= 0f ? configuration.Multiplier : 0f;
        _targetExpLimit = configuration.TargetExpLimit >= 1f ? configuration.TargetExpLimit : 1f;
    }

    public bool IsInitialized { get; private set; }

    public int Level => _data.Level;

    public int CurrentExp => _data.CurrentExp;

    public int TargetExp => _data.TargetExp;

    /// <summary>Share of the level's target reached, 0 to 1.</summary>
    public float NormalizedExpDelta => _data.TargetExp > 0 ? Math.Clamp((float)_data.CurrentExp / _data.TargetExp, 0f, 1f) : 0f;

    public event Action? OnInitialized;

    public event Action? OnExpChanged;

    public event Action? OnLevelChanged;

    /// <summary>Takes the saved record, giving a new player the start level; a saved level below 1 or a target of 0 or less is mended.</summary>
    public void Initialize()
    {
        _data = _dataProvider.Data ?? throw new InvalidOperationException("The saved experience is not loaded yet");
        if (!_data.IsInitialized)
        {
            _data.IsInitialized = true;
            _data.CurrentExp = 0;
            _data.Level = _startLevel;
            _data.TargetExp = CalculateTargetExp(_data.Level);
        }

        if (_data.Level < 1)
        {
            Log.Default.W($"ExperienceService: saved level {_data.Level} is below 1, starting from level {_startLevel}");
            _data.Level = _startLevel;
            _data.TargetExp = CalculateTargetExp(_data.Level);
        }

        if (_data.TargetExp <= 0)
        {
            Log.Default.W($"ExperienceService: saved target {_data.TargetExp} of level {_data.Level} is recomputed");
            _data.TargetExp = CalculateTargetExp(_data.Level);
        }

        IsInitialized = true;
        Log.Default.D($"ExperienceService.Initialize: level {_data.Level}, {_data.CurrentExp} of {_data.TargetExp}");
        OnInitialized?.Invoke();
    }

    /// <summary>The experience that completes <paramref name="level"/>, in 32-bit floats, capped by the limit.</summary>
    public int CalculateTargetExp(int level)
    {
        var p = MathF.Pow(level, _configuration.Factor);
        var t = (_multiplier * p + level) * _baseValue;
        return (int)MathF.Floor(MathF.Min(t, _targetExpLimit));
    }

    /// <summary>Adds experience and applies every level-up it reaches, carrying the surplus; level events are raised once.</summary>
    public void AddExperience(int value)
    {
        _data.CurrentExp += value;
        OnExpChanged?.Invoke();

        while (_data.CurrentExp >= StepTarget())
        {
            _isLevelReached = true;
            _data.CurrentExp -= StepTarget();
            _data.Level++;
            _data.TargetExp = CalculateTargetExp(_data.Level);
        }

        if (!_isLevelReached) return;
        _isLevelReached = false;
        OnLevelChanged?.Invoke();
    }

    public bool IsTargetExperienceReached() => _data.CurrentExp >= _data.TargetExp;

    // A target of 0 or less (a curve that went wrong) still costs 1, so the loop always ends.
    private int StepTarget() => Math.Max(1, _data.TargetExp);
}
