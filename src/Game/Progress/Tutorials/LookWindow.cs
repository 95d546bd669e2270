using Restorer.UI.Windows;

namespace Restorer.Progress.Tutorials;

/// <summary>Shows how to look around; tutorials open it by its key.</summary>
public sealed class LookWindow : BaseWindow
{
    public LookWindow()
    {
        UseUnscaledTime = true;
        _blockInteractionWhileAnimated = true;
        _blockInput = true;
    }
}
