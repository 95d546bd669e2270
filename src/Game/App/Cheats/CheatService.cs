using Restorer.Engine.Injection;
using Restorer.Services.Pause;

namespace Restorer.App.Cheats;

/// <summary>Counts the active pause requests of each kind, for the testers' panel to report.</summary>
public sealed class CheatService : IInitializable, IDisposable
{
    private readonly IPauseService _pauseService;
    private readonly Dictionary<PauseType, int> _pauseCount = new();

    public CheatService(IPauseService pauseService)
    {
        _pauseService = pauseService;
    }

    /// <summary>The kinds with at least one open request and their counts.</summary>
    public IReadOnlyDictionary<PauseType, int> PauseCount => _pauseCount;

    public void Initialize()
    {
        _pauseService.OnPause += Pause;
        _pauseService.OnContinue += Continue;
    }

    public void Dispose()
    {
        _pauseService.OnPause -= Pause;
        _pauseService.OnContinue -= Continue;
    }

    public void Pause(PauseType type)
    {
        _pauseCount.TryGetValue(type, out var count);
        _pauseCount[type] = count + 1;
    }

    public void Continue(PauseType type)
    {
        if (!_pauseCount.TryGetValue(type, out var count)) return;
        if (count == 1) _pauseCount.Remove(type);
        else _pauseCount[type] = count - 1;
    }
}
