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
}
