namespace Restorer.Economy.Orders;

/// <summary>Stars, reward ranges, speed table and score threshold of one difficulty.</summary>
[Serializable]
public sealed class DifficultPreset
{
    public DifficultType _type = DifficultType.Ease;
    public int _stars = 1;
    public int _minSoft = 1;
    public int _maxSoft = 1;
    public int _minXp = 1;
    public int _maxXp = 1;
    public List<ResultTimeSetup> _timeSetups = new();
    public ResultConfig _result = new();

    public DifficultType Type => _type;

    /// <summary>Stars shown on the order card.</summary>
    public int Stars => _stars;

    /// <summary>Soft currency for a result below the threshold.</summary>
    public int MinSoft => _minSoft;

    /// <summary>Soft currency for a result at or above the threshold.</summary>
    public int MaxSoft => _maxSoft;

    public int MinXp => _minXp;
    public int MaxXp => _maxXp;
    public IReadOnlyList<ResultTimeSetup> TimeSetups => _timeSetups;
    public ResultConfig Result => _result;

    /// <summary>
    /// Speed points of a play time: the reward of the applying row (play time not above its minutes) with the
    /// smallest minutes, so the fastest band a player reached pays; 0 when no row applies or the table is empty.
    /// </summary>
    public int GetProgressByTimeInMinutes(float minutes)
    {
        ResultTimeSetup? best = null;
        foreach (var row in _timeSetups)
            if (minutes <= row.Minutes && (best == null || row.Minutes < best.Minutes))
                best = row;
        return best?.Reward ?? 0;
    }
}
