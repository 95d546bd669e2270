namespace Restorer.Services.Pause;

/// <summary>Counted pause requests by kind; a kind is announced when it starts and when it ends.</summary>
public interface IPauseService
{
    event Action<PauseType>? OnPause;
    event Action<PauseType>? OnContinue;
    bool IsPauseEnabled(PauseType mask);
    void Pause(PauseType mask);
    void Continue(PauseType mask);
}
