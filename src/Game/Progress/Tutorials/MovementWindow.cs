using Restorer.UI.Windows;

namespace Restorer.Progress.Tutorials;

/// <summary>Shows how to walk; tutorials open it by its key.</summary>
public sealed class MovementWindow : BaseWindow
{
    public MovementWindow()
    {
        UseUnscaledTime = true;
        _blockInteractionWhileAnimated = true;
        _blockInput = true;
    }
}
