#if DEBUG
using Restorer.UI.Buttons;

namespace Restorer.App.Cheats;

/// <summary>Opens the testers' cheat panel.</summary>
public sealed class CheatButton : BaseButton
{
    public CheatWindow _cheatWindow = null!;

    public override void Click()
    {
        base.Click();
        _cheatWindow.SceneObject.SetActive(true);
    }
}
#endif
