using Restorer.Engine.Injection;
using Restorer.Services.Pause;

namespace Restorer.World.Hints;

/// <summary>
/// The gate of world interactions: closed while any counted reason holds (a hold in progress, close-up
/// cleaning, an item being carried) or while the <see cref="PauseType.Interactions"/> pause is on.
/// </summary>
public sealed class InteractionsObserver : IInitializable, IDisposable
{
    private readonly IPauseService _pause;
    private int _hideReasonCount;
    private bool _isPaused;

    public InteractionsObserver(IPauseService pause)
    {
        _pause = pause;
    }

    public bool CanInteract => _hideReasonCount == 0 && !_isPaused;

    /// <summary>Reasons that forbid interacting now; never below 0.</summary>
    public int HideReasonCount => _hideReasonCount;

    /// <summary>Whether the interactions pause holds.</summary>
    public bool IsPaused => _isPaused;

    public void Initialize()
    {
        _pause.OnPause += OnPause;
        _pause.OnContinue += OnContinue;
    }

    public void Dispose()
    {
        _pause.OnPause -= OnPause;
        _pause.OnContinue -= OnContinue;
    }

    public void Increment() => _hideReasonCount++;

    public void Decrement()
    {
        if (_hideReasonCount > 0) _hideReasonCount--;
    }

    private void OnPause(PauseType type)
    {
        if (type == PauseType.Interactions) _isPaused = true;
    }

    private void OnContinue(PauseType type)
    {
        if (type == PauseType.Interactions) _isPaused = false;
    }
}
