namespace Restorer.Engine.Input;

/// <summary>How the system cursor is held: free, locked to the window centre (relative motion only), or kept inside the window.</summary>
public enum CursorLockMode
{
    None,
    Locked,
    Confined,
}
