using Restorer.Engine.Input;

namespace Restorer.Services.Cursor;

/// <summary>Shows the cursor while the control is held and hides it <see cref="CursorBehaviourConfiguration.EnableDuration"/> seconds of game time after its release.</summary>
public sealed class TemporaryCursor : BaseCursorBehaviour
{
    private ButtonControl? _buttonControl;
    private float _hideCursorTime;
    private bool _isActive;

    public override void Init()
    {
        base.Init();
        _buttonControl = WatchedControl(Configuration.EnableKey, Configuration.EnableMouseButton);
        HideCursor();
    }

    public override void Update()
    {
        if (_buttonControl is { IsPressed: true })
        {
            _hideCursorTime = Clock.Time + Configuration.EnableDuration;
            if (!_isActive)
            {
                ShowCursor();
                _isActive = true;
            }
        }
        else if (!_isActive)
        {
            return;
        }

        if (Clock.Time > _hideCursorTime)
        {
            HideCursor();
            _isActive = false;
        }
    }
}
