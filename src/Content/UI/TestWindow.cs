using Restorer.Engine.Tweens;
using Restorer.UI.Windows;
using Restorer.UI.Windows.Animations;

namespace Restorer.Content.UI;

/// <summary>A plain window for trying the window layers and the window animations before the screens that open windows exist.</summary>
public sealed class TestWindow : BaseWindow
{
    public List<BaseWindowAnimation> _animations = new();

    private Tween? _pending;

    // The animation components play from the template events; the window only waits for the longest of them.
    protected override void OpenAnimation(Action callback) => After(_animations.Select(a => a.GetOpenDuration()).DefaultIfEmpty().Max(), callback);

    protected override void CloseAnimation(Action callback) => After(_animations.Select(a => a.GetCloseDuration()).DefaultIfEmpty().Max(), callback);

    private void After(float seconds, Action callback)
    {
        _pending?.Stop();
        _pending = null;
        if (seconds <= 0f) callback();
        else _pending = Tween.DelayedCall(seconds, callback, UseUnscaledTime).SetLink(this);
    }
}
