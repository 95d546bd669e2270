using Restorer.App.Common;
using Restorer.UI.Buttons;

namespace Restorer.Progress.Tutorials;

/// <summary>Plays the tutorial animation of a button by id. No button carries one yet, so nothing plays.</summary>
public sealed class TutorialAnimationLauncher
{
    private readonly IButtonService _buttonService;

    public TutorialAnimationLauncher(IButtonService buttonService) => _buttonService = buttonService;

    /// <summary>Plays the button's animation and calls <paramref name="callback"/> when it ends; false when there is nothing to play.</summary>
    public bool Play(string buttonId, Action callback)
    {
        var registered = _buttonService.IsButtonRegistered(buttonId);
        Log.Default.D($"TutorialAnimationLauncher.Play({buttonId}): {(registered ? "the button has no tutorial animation" : "no such button")}");
        return false;
    }

    public void Stop(string buttonId)
    {
    }
}
