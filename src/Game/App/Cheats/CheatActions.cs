using Restorer.App.Common;
using Restorer.Economy.Content;
using Restorer.Engine.Scenes;

namespace Restorer.App.Cheats;

/// <summary>
/// What the cheat panel's buttons do, apart from the panel itself, so builds without the panel can still test it.
/// </summary>
public sealed class CheatActions
{
    private readonly ContentService _content;
    private readonly CheatService _cheatService;

    public CheatActions(ContentService content, CheatService cheatService)
    {
        _content = content;
        _cheatService = cheatService;
    }

    public void UnlockContent() => _content.UnlockAllContent();

    /// <summary>Writes one error line per paused kind, so the counts stand out in any log filter.</summary>
    public void CheckPause()
    {
        foreach (var (type, count) in _cheatService.PauseCount)
            Log.Default.E(string.Format("{0}: {1}", type, count));
    }

    /// <summary>Switches the first visual test of the loaded scenes; false when no scene has one.</summary>
    public bool SwitchVisualTest(SceneManager scenes)
    {
        var visualTest = scenes.FindObjectsOfType<VisualTest>().FirstOrDefault();
        if (visualTest == null) return false;
        visualTest.Switch();
        return true;
    }
}
