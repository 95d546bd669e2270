namespace Restorer.Services.Cursor;

/// <summary>Which device's control shows the cursor.</summary>
public enum CursorActivationDevice
{
    Keyboard = 0,
    Mouse = 1,
}
