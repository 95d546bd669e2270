using Restorer.Engine.Input;

namespace Restorer.Services.Cursor;

/// <summary>
/// Keeps the wanted lock and visibility of the system cursor and applies them, except while a pause kind holds
/// the lock (<see cref="PauseActivity"/>) or the visibility (<see cref="PauseVisual"/>).
/// </summary>
public sealed class CursorService
{
    private readonly InputSystem _input;
    private bool _activityPaused;
    private bool _visualPaused;
    private CursorLockMode _activity = CursorLockMode.None;
    private bool _vision = true;

    public CursorService(InputSystem input)
    {
        _input = input;
    }

    /// <summary>Wants the cursor free.</summary>
    public void Enable() => SetActivity(CursorLockMode.None);

    /// <summary>Wants the cursor locked.</summary>
    public void Disable() => SetActivity(CursorLockMode.Locked);

    public void Show() => SetVision(true);

    public void Hide() => SetVision(false);

    public void PauseActivity()
    {
        _activityPaused = true;
        _input.CursorLock = CursorLockMode.Locked;
    }

    public void ContinueActivity()
    {
        _activityPaused = false;
        _input.CursorLock = _activity;
    }

    public void PauseVisual()
    {
        _visualPaused = true;
        _input.CursorVisible = false;
    }

    public void ContinueVisual()
    {
        _visualPaused = false;
        _input.CursorVisible = _vision;
    }

    private void SetActivity(CursorLockMode mode)
    {
        _activity = mode;
        if (!_activityPaused) _input.CursorLock = mode;
    }

    private void SetVision(bool visible)
    {
        _vision = visible;
        if (!_visualPaused) _input.CursorVisible = visible;
    }
}
