namespace Restorer.Progress.Tutorials;

/// <summary>Decides when a waiting tutorial becomes ready to start.</summary>
public abstract class TutorialTrigger
{
    public event Action? OnTriggered;

    /// <summary>Starts following the source; may fire at once.</summary>
    public abstract void Initialize();

    /// <summary>Stops following the source.</summary>
    public abstract void Dispose();

    protected void Execute() => OnTriggered?.Invoke();
}
