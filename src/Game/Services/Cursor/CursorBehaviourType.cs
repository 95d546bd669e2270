namespace Restorer.Services.Cursor;

/// <summary>When the system cursor is wanted: always, never, while a control is held (and a while after), or toggled by it.</summary>
public enum CursorBehaviourType
{
    AlwaysVisible = 0,
    AlwaysHidden = 1,
    EnableByButton = 2,
    SwitchByButton = 3,
}
