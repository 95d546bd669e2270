using Restorer.UI.Buttons;

namespace Restorer.Progress.Tutorials;

/// <summary>Plays the tutorial animation a button carries, by button id, at most one per id.</summary>
public sealed class TutorialAnimationLauncher
{
    private readonly Dictionary<string, TutorialAnimation> _activeBuffer = new();
    private readonly IButtonService _buttonService;

    public TutorialAnimationLauncher(IButtonService buttonService) => _buttonService = buttonService;

    /// <summary>Plays the button's animation and calls <paramref name="callback"/> when it ends; false when there is nothing to play.</summary>
    public bool Play(string buttonId, Action callback)
    {
        if (_buttonService.GetButton(buttonId)?.GetComponent<TutorialAnimation>() is not { } animation) return false;
        // A second play of the same id replaces the first rather than leaving it running unrecorded.
        if (_activeBuffer.Remove(buttonId, out var running)) running.Stop();
        _activeBuffer[buttonId] = animation;
        animation.Play(callback, CompleteAnimationCallback);
        return true;
    }

    public void Stop(string buttonId)
    {
        if (_activeBuffer.Remove(buttonId, out var animation)) animation.Stop();
    }

    private void CompleteAnimationCallback(TutorialAnimation animation)
    {
        foreach (var (id, recorded) in _activeBuffer)
        {
            if (!ReferenceEquals(recorded, animation)) continue;
            _activeBuffer.Remove(id);
            return;
        }
    }
}
