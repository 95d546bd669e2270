using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;

namespace Restorer.World.Cleaning;

/// <summary>Tells the cleanable objects when the scene's quest and tutorial services are both ready.</summary>
public sealed class CleanObjectsOutlineHandler : IDisposable
{
    private QuestService? _quests;
    private TutorialService? _tutorial;

    public QuestService? Quests => _quests;
    public TutorialService? Tutorial => _tutorial;

    /// <summary>True from the moment both services of the current scene are ready until the scene ends.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Raised once per scene, when both services are ready.</summary>
    public event Action? OnReady;

    public void Setup(QuestService quests, TutorialService tutorial)
    {
        Unsubscribe();
        _quests = quests;
        _tutorial = tutorial;
        IsReady = false;
        if (quests.IsReady && tutorial.IsInitialized)
        {
            IsReady = true;
            OnReady?.Invoke();
            return;
        }

        quests.OnReady += WaitReady;
        tutorial.OnInitialized += WaitReady;
    }

    public void WaitReady()
    {
        if (_quests is not { IsReady: true } || _tutorial is not { IsInitialized: true } || IsReady) return;
        Unsubscribe();
        IsReady = true;
        OnReady?.Invoke();
    }

    public void Dispose()
    {
        Unsubscribe();
        IsReady = false;
        _quests = null;
        _tutorial = null;
    }

    private void Unsubscribe()
    {
        if (_quests != null) _quests.OnReady -= WaitReady;
        if (_tutorial != null) _tutorial.OnInitialized -= WaitReady;
    }
}
