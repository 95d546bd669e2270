using Restorer.App.Common;

namespace Restorer.Progress.Tutorials;

/// <summary>Runs the tutorials. Until they exist, every tutorial counts as still to do.</summary>
[Pending]
public sealed class TutorialService
{
    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Raised when <see cref="Initialize"/> has run.</summary>
    public event Action? OnInitialized;

    public void Initialize()
    {
        Log.Default.D("TutorialService.Initialize: pending");
        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    /// <summary>Whether any tutorial is left to do; always true until the tutorials are built.</summary>
    public bool HasNotCompletedTutorial() => true;
}
