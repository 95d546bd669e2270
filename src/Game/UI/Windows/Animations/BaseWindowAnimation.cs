using Restorer.Engine.Scenes;

namespace Restorer.UI.Windows.Animations;

/// <summary>
/// A tween a window template plays on its open and close template events; <see cref="_window"/> names the
/// window whose events play it, and <see cref="_animationType"/> the directions it plays in.
/// </summary>
public abstract class BaseWindowAnimation : Behaviour
{
    public WindowAnimationType _animationType = WindowAnimationType.Open | WindowAnimationType.Close;
    public BaseWindow? _window;

    public bool PlaysOnOpen => (_animationType & WindowAnimationType.Open) != 0;
    public bool PlaysOnClose => (_animationType & WindowAnimationType.Close) != 0;

    /// <summary>Seconds the opening takes; 0 when the animation does not play on opening.</summary>
    public abstract float GetOpenDuration();

    public abstract float GetCloseDuration();

    public void Open()
    {
        if (PlaysOnOpen) PlayOpen();
    }

    public void Close()
    {
        if (PlaysOnClose) PlayClose();
    }

    protected abstract void PlayOpen();

    protected abstract void PlayClose();

    protected override void Awake()
    {
        if (_window == null) return;
        _window.OnOpenTemplateEvent += Open;
        _window.OnCloseTemplateEvent += Close;
    }

    protected override void OnDestroy()
    {
        if (_window == null) return;
        _window.OnOpenTemplateEvent -= Open;
        _window.OnCloseTemplateEvent -= Close;
    }
}
