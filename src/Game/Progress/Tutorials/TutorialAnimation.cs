using Restorer.Engine.Scenes;

namespace Restorer.Progress.Tutorials;

/// <summary>An animation a button carries for tutorials, such as the unlock of a newly available button.</summary>
public abstract class TutorialAnimation : Behaviour
{
    private Action? _callback;
    private Action<TutorialAnimation>? _onComplete;

    public virtual void Play(Action? callback, Action<TutorialAnimation>? onComplete)
    {
        _callback = callback;
        _onComplete = onComplete;
    }

    public virtual void Stop()
    {
        _callback = null;
        _onComplete = null;
    }

    public virtual void Complete()
    {
        var callback = _callback;
        var onComplete = _onComplete;
        _callback = null;
        _onComplete = null;
        callback?.Invoke();
        onComplete?.Invoke(this);
    }
}
