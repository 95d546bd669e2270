/*
 * Turns two pause kinds into holds on CursorService, one hiding the cursor and one locking it, and
 * ignores the other kinds.
 */
using Restorer.Services.Pause;

namespace Restorer.Services.Cursor;

/// <summary>Lets the <see cref="PauseType.CursorVision"/> and <see cref="PauseType.CursorLock"/> pause kinds hold the cursor.</summary>
public sealed class CursorPauseHandler : PauseKindHandler
{
    private readonly CursorService _cursorService;

    public CursorPauseHandler(IPauseService pauseService, CursorService cursorService) : base(pauseService) => _cursorService = cursorService;

    protected override void OnPause(PauseType type)
    {
        if (type == PauseType.CursorVision) _cursorService.PauseVisual();
        else if (type == PauseType.CursorLock) _cursorService.PauseActivity();
    }

    protected override void OnContinue(PauseType type)
    {
        // Continuing applies the state last wanted, including changes requested during the pause,
        // so a Show made while paused takes effect here.
        if (type == PauseType.CursorVision) _cursorService.ContinueVisual();
        else if (type == PauseType.CursorLock) _cursorService.ContinueActivity();
    }
}
