namespace Restorer.UI.Windows.Animations;

/// <summary>Which directions a window animation plays in.</summary>
[Flags]
public enum WindowAnimationType
{
    None = 0,
    Open = 1,
    Close = 2,
}
