/*
 * Loads an order's two photos and plays the change from before to after. The sequence starts once
 * the opening animation has finished and runs unawaited beside the window. It depends on both
 * views being reset first, since the window may have played before.
 */
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tasks;
using Restorer.Engine.UI;
using Restorer.UI.Windows;

namespace Restorer.Economy.Screenshots;

/// <summary>The before photo large, then after a pause the after photo fading in over it.</summary>
public sealed class ScreenshotWindow : BaseWindow
{
    public List<RectTransform> _animationTargets = new();
    public ScreenshotView _beforePhoto = null!;
    public ScreenshotView _afterPhoto = null!;
    public SceneObject _loadLogo = null!;

    private ScreenshotService _screenshots = null!;
    private ScreenshotConfiguration _configuration = null!;

    [Inject]
    public void Construct(ScreenshotService screenshots, ScreenshotConfiguration configuration)
    {
        _screenshots = screenshots;
        _configuration = configuration;
    }

    protected override void OpenAnimation(Action callback)
        => WindowTweens.OpenScaleTween(_animationTargets, UseUnscaledTime, () =>
        {
            callback();
            Play().Forget();
        }, 0.3f, 1f);

    protected override void CloseAnimation(Action callback)
        => WindowTweens.CloseScaleTween(_animationTargets, UseUnscaledTime, callback, 1f, 0.3f);

    public async Task Play()
    {
        _loadLogo.SetActive(true);
        _beforePhoto.ShowImmediate();
        // Without this reset, an after photo left from an earlier play would cover the before
        // photo from the start.
        _afterPhoto.HideImmediate();
        _beforePhoto.SetPhoto(await _screenshots.LoadScreenshot(ScreenshotType.Before));
        _afterPhoto.SetPhoto(await _screenshots.LoadScreenshot(ScreenshotType.After));
        _loadLogo.SetActive(false);
        // The pause begins only after both loads, so slow loading does not shorten the time the
        // before photo is seen. The window may be closed or destroyed meanwhile, hence the check
        // that follows.
        await GameTask.Delay(_configuration.BeforeTime);
        if (SceneObject.IsDestroyed || !IsOpened) return;
        _afterPhoto.Show();
    }
}
