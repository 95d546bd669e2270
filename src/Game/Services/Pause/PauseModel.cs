namespace Restorer.Services.Pause;

/// <summary>The open requests of one pause kind.</summary>
public sealed class PauseModel
{
    private int _counter;

    public PauseModel(PauseType type)
    {
        Type = type;
    }

    public PauseType Type { get; }
    public bool IsPaused { get; private set; }

    public event Action<PauseModel>? OnPause;
    public event Action<PauseModel>? OnContinue;

    public void Pause()
    {
        if (_counter++ != 0) return;
        IsPaused = true;
        OnPause?.Invoke(this);
    }

    /// <summary>Releases one request. The count has no floor, so callers must keep requests and releases paired.</summary>
    public void Continue()
    {
        if (_counter-- != 1) return;
        IsPaused = false;
        OnContinue?.Invoke(this);
    }
}
