namespace Restorer.Progress.Tutorials;

/// <summary>Decides when a running tutorial step completes.</summary>
public abstract class TutorialCondition
{
    public event Action? OnComplete;

    public virtual void Initialize()
    {
    }

    public virtual void Dispose()
    {
    }

    /// <summary>Suspends while the tutorial is interrupted.</summary>
    public abstract void Pause();

    public abstract void Continue();

    protected void Complete() => OnComplete?.Invoke();
}
