using Restorer.App.Common;
using Restorer.Engine.UI;
using Restorer.UI.Windows;

namespace Restorer.Content.UI;

/// <summary>A plain window for trying the window layers before the screens that open windows exist.</summary>
public sealed class TestWindow : BaseWindow
{
    public List<RectTransform> _animationTargets = new();

    protected override void OpenAnimation(Action callback)
        => WindowTweens.OpenScaleTween(_animationTargets, UseUnscaledTime, callback, 0.3f, 1f);

    protected override void CloseAnimation(Action callback)
        => WindowTweens.CloseScaleTween(_animationTargets, UseUnscaledTime, callback, 1f, 0.3f);
}
