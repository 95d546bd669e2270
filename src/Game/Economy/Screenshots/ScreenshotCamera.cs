using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tasks;

namespace Restorer.Economy.Screenshots;

/// <summary>
/// The location's photo camera: registers with the screenshot service and takes the before photo once the scene's
/// photos are ready. Its camera sits on a child kept switched off, since every enabled camera draws into the frame.
/// </summary>
public sealed class ScreenshotCamera : Behaviour
{
    public Camera _camera = null!;

    private ScreenshotService _screenshotService = null!;

    public Camera Camera => _camera;

    [Inject]
    public void Construct(ScreenshotService screenshotService) => _screenshotService = screenshotService;

    protected override void Awake() => Hide();

    protected override void Start()
    {
        _screenshotService.SetCamera(this);
        TakeBeforePhotoAsync().Forget();
    }

    protected override void OnDestroy()
    {
        if (_screenshotService != null) _screenshotService.SetCamera(null);
    }

    public void Show() => _camera.SceneObject.SetActive(true);

    public void Hide() => _camera.SceneObject.SetActive(false);

    // The camera starts with its location, before the bought items are placed and the photos read.
    private async Task TakeBeforePhotoAsync()
    {
        if (!await _screenshotService.WaitUntilReadyAsync())
        {
            Log.Default.W("The photos were not ready; no before photo is taken");
            return;
        }

        if (SceneObject.IsDestroyed || SceneObject.IsDestroyPending) return;
        await _screenshotService.TakeScreenshot(ScreenshotType.Before);
    }
}
