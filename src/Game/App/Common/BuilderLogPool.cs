/*
 * Lends out reusable text builders and writes their text to one log when they come back. The
 * constructor creates the full set and no more are made later, so each rented packer has to be
 * returned through ReturnAndLog.
 */
namespace Restorer.App.Common;

/// <summary>A fixed number of <see cref="LogPacker"/>s, rented and returned with their text logged. Main thread only.</summary>
public sealed class BuilderLogPool
{
    private readonly Stack<LogPacker> _buildersPool = new();
    private readonly TagLog _log;
    private readonly int _buildersCount;

    public BuilderLogPool(TagLog log, int buildersCount)
    {
        _log = log;
        _buildersCount = buildersCount;
        for (var i = 0; i < buildersCount; i++) _buildersPool.Push(new LogPacker());
    }

    public LogPacker Rent()
    {
        // With five builders, a sixth rent before any return throws instead of growing the pool.
        if (_buildersPool.Count == 0)
            throw new ArgumentOutOfRangeException(nameof(_buildersCount), "You are trying to Peek more string builder then you define");
        return _buildersPool.Pop().Clear();
    }

    public void ReturnAndLog(LogPacker sb, string? additionalTag = null)
    {
        if (_buildersPool.Count >= _buildersCount)
            throw new ArgumentOutOfRangeException(nameof(_buildersCount), "You are trying to Return more string builder then you define");
        if (string.IsNullOrEmpty(additionalTag)) _log.D(sb.ToString());
        else _log.D(additionalTag, sb.ToString());
        // Cleared only after the text has been handed to the log as a string.
        sb.Clear();
        _buildersPool.Push(sb);
    }
}
