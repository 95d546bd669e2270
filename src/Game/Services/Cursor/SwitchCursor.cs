using Restorer.Engine.Input;

namespace Restorer.Services.Cursor;

/// <summary>Each release of the control flips the cursor between shown and free, and hidden and locked; the first release shows it.</summary>
public sealed class SwitchCursor : BaseCursorBehaviour
{
    private ButtonControl? _buttonControl;
    private bool _isActive;

    public override void Init()
    {
        base.Init();
        _buttonControl = WatchedControl(Configuration.SwitchKey, Configuration.SwitchMouseButton);
        HideCursor();
    }

    public override void Update()
    {
        if (_buttonControl is not { WasReleasedThisFrame: true }) return;
        if (_isActive) HideCursor();
        else ShowCursor();
        _isActive = !_isActive;
    }
}
