using Restorer.Engine.Injection;
using Restorer.Services.Pause;

namespace Restorer.Services.Cursor;

/// <summary>Lets the <see cref="PauseType.CursorVision"/> and <see cref="PauseType.CursorLock"/> pause kinds hold the cursor.</summary>
public sealed class CursorPauseHandler : IInitializable, IDisposable
{
    private readonly IPauseService _pauseService;
    private readonly CursorService _cursorService;

    public CursorPauseHandler(IPauseService pauseService, CursorService cursorService)
    {
        _pauseService = pauseService;
        _cursorService = cursorService;
    }

    public void Initialize()
    {
        _pauseService.OnPause += OnPause;
        _pauseService.OnContinue += OnContinue;
    }

    public void Dispose()
    {
        _pauseService.OnPause -= OnPause;
        _pauseService.OnContinue -= OnContinue;
    }

    private void OnPause(PauseType type)
    {
        if (type == PauseType.CursorVision) _cursorService.PauseVisual();
        else if (type == PauseType.CursorLock) _cursorService.PauseActivity();
    }

    private void OnContinue(PauseType type)
    {
        if (type == PauseType.CursorVision) _cursorService.ContinueVisual();
        else if (type == PauseType.CursorLock) _cursorService.ContinueActivity();
    }
}
