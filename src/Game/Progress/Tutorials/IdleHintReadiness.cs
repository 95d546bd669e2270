using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.UI.Windows;

namespace Restorer.Progress.Tutorials;

/// <summary>
/// Tells a hint pointer that its hint applies while the player is left to themselves: no window open and no
/// tutorial guiding them.
/// </summary>
public sealed class IdleHintReadiness : Behaviour
{
    public HintPointerView _hint = null!;

    private readonly HashSet<BaseWindow> _openWindows = new();
    private IWindowsService? _windows;
    private TutorialService? _tutorials;

    [Inject]
    public void Construct(IWindowsService windows, TutorialService tutorials)
    {
        _windows = windows;
        _tutorials = tutorials;
        windows.OnOpen += OnWindowOpen;
        windows.OnClose += OnWindowClose;
    }

    protected override void Update()
    {
        var idle = _openWindows.Count == 0 && _tutorials is { IsInitialized: true, HasActiveTutorial: false };
        if (idle == _hint.IsReady) return;
        if (idle) _hint.Ready();
        else _hint.NotReady();
    }

    protected override void OnDestroy()
    {
        if (_windows == null) return;
        _windows.OnOpen -= OnWindowOpen;
        _windows.OnClose -= OnWindowClose;
    }

    private void OnWindowOpen(BaseWindow window) => _openWindows.Add(window);

    private void OnWindowClose(BaseWindow window) => _openWindows.Remove(window);
}
