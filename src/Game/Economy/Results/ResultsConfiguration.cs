namespace Restorer.Economy.Results;

/// <summary>The weights of the order score and the timings of the results window.</summary>
[Serializable]
public sealed class ResultsConfiguration
{
    public float _scoreViewTweenDelay = 0.2f;
    public float _buttonShowDelay = 1f;
    public float _softFillTime = 1f;
    public float _expFillTime = 1f;
    public float _mandatoryWeight = 0.65f;
    public float _optionalWeight = 0.25f;
    public float _speedWeight = 0.1f;

    /// <summary>Seconds between the score rows and the time line as the results window shows them.</summary>
    public float ScoreViewTweenDelay => _scoreViewTweenDelay;

    public float ButtonShowDelay => _buttonShowDelay;
    public float SoftFillTime => _softFillTime;

    /// <summary>Seconds of each fill of the level bar.</summary>
    public float ExpFillTime => _expFillTime;

    public float MandatoryWeight => _mandatoryWeight;
    public float OptionalWeight => _optionalWeight;

    /// <summary>Weight of the speed part in the maximum score; the speed points themselves are clamped to it.</summary>
    public float SpeedWeight => _speedWeight;
}
