/*
 * Fades a photo by tweening the alpha of its canvas group. Each of the four show and hide methods
 * first stops the running fade, so only one tween at a time drives the alpha. The two immediate
 * variants set the end state at once, and disabling or destroying the view also stops the fade.
 */
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.Economy.Screenshots;

/// <summary>A photo on the screen that fades in and out.</summary>
public sealed class ScreenshotView : Behaviour
{
    public Image _image = null!;
    public CanvasGroup _canvasGroup = null!;
    public float _alphaTweenTime = 0.5f;

    private Tween? _tween;

    /// <summary>The photo shown, or nothing for an empty picture.</summary>
    public Sprite? Photo => _image.Sprite;

    public void SetPhoto(Sprite? photo) => _image.Sprite = photo;

    public void Show()
    {
        StopFade();
        _canvasGroup.Alpha = 0f;
        SceneObject.SetActive(true);
        _tween = Tween.To(() => _canvasGroup.Alpha, a => _canvasGroup.Alpha = a, 1f, _alphaTweenTime).SetLink(this);
    }

    public void ShowImmediate()
    {
        StopFade();
        _canvasGroup.Alpha = 1f;
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Fades from the current alpha, so hiding a half-shown photo does not jump; the object is
    /// switched off only when the fade completes.
    /// </summary>
    public void Hide()
    {
        StopFade();
        _tween = Tween.To(() => _canvasGroup.Alpha, a => _canvasGroup.Alpha = a, 0f, _alphaTweenTime).SetLink(this)
            .OnComplete(() => SceneObject.SetActive(false));
    }

    public void HideImmediate()
    {
        StopFade();
        SceneObject.SetActive(false);
        _canvasGroup.Alpha = 0f;
    }

    protected override void OnDisable() => StopFade();

    protected override void OnDestroy() => StopFade();

    private void StopFade()
    {
        _tween?.Stop();
        _tween = null;
    }
}
