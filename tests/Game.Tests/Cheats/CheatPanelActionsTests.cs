using Restorer.App.Cheats;
using Restorer.Economy.Content;
using Restorer.Engine.Logging;
using Restorer.Game.Tests.Office;
using Restorer.Services.Pause;

namespace Restorer.Game.Tests.Cheats;

public class CheatPanelActionsTests
{
    [Fact]
    public void In_the_office_the_panel_unlocks_all_content_and_reports_the_pauses_of_the_whole_game()
    {
        using var game = new OfficeGame();
        var content = game.Scene.Resolve<ContentService>();
        var cheats = game.Root.Resolve<CheatService>();
        var actions = new CheatActions(content, cheats);
        Assert.Contains(content.Contents, c => !c.IsUnlocked);

        actions.UnlockContent();
        actions.UnlockContent();

        Assert.All(content.Contents, c => Assert.True(c.IsUnlocked, c.Id));

        var pauses = game.Root.Resolve<IPauseService>();
        Assert.False(cheats.PauseCount.ContainsKey(PauseType.Ad));
        pauses.Pause(PauseType.Ad);
        var sink = new MemoryLogSink();
        using (EngineLog.Capture(sink)) actions.CheckPause();
        Assert.Contains(sink.Entries, e => e.Level == LogLevel.Error && e.Line.EndsWith("Ad: 1"));

        pauses.Continue(PauseType.Ad);
        Assert.False(cheats.PauseCount.ContainsKey(PauseType.Ad));
    }

    [Fact]
    public void The_visual_test_switch_hides_its_objects_then_shows_them_and_does_nothing_without_one()
    {
        using var game = new OfficeGame();
        var actions = new CheatActions(null!, game.Root.Resolve<CheatService>());
        var scenes = game.Host.Runtime.Scenes;
        foreach (var existing in scenes.FindObjectsOfType<VisualTest>()) existing.SceneObject.SetActive(false);
        Assert.False(actions.SwitchVisualTest(scenes));

        var root = scenes.ActiveScene!.CreateObject("VisualTestFixture");
        var first = root.Child("A");
        var second = root.Child("B");
        var visualTest = new VisualTest { Visuals = { first, second } };
        root.With(visualTest);

        Assert.True(actions.SwitchVisualTest(scenes));
        Assert.False(visualTest.IsEnabled);
        Assert.False(first.ActiveSelf);
        Assert.False(second.ActiveSelf);

        Assert.True(actions.SwitchVisualTest(scenes));
        Assert.True(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
    }

#if DEBUG
    [Fact]
    public void The_bug_button_opens_the_panel_whose_buttons_switch_the_visual_test_and_close_it()
    {
        using var game = new OfficeGame();
        var window = game.Find<CheatWindow>();
        var visualTest = game.Find<VisualTest>();
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.True(visualTest.Visuals.All(v => v.ActiveSelf));

        game.Tap(game.Find<CheatButton>());
        Assert.True(window.SceneObject.ActiveSelf);

        game.Tap(window._visualTestButton);
        Assert.True(visualTest.Visuals.All(v => !v.ActiveSelf));

        game.Tap(window._closeButton);
        Assert.False(window.SceneObject.ActiveSelf);
    }
#else
    [Fact]
    public void A_release_build_has_no_cheat_panel_button_or_visual_test_objects()
    {
        using var game = new OfficeGame();
        var scenes = game.Host.Runtime.Scenes;
        Assert.Empty(scenes.FindObjectsOfType<VisualTest>(includeInactive: true));
        var names = scenes.FindObjectsOfType<Restorer.Engine.UI.RectTransform>(includeInactive: true).Select(r => r.SceneObject.Name);
        Assert.DoesNotContain(names, n => n.StartsWith("Cheat", StringComparison.Ordinal) || n == "VisualTest");
        Assert.Null(typeof(CheatService).Assembly.GetType("Restorer.App.Cheats.CheatWindow"));
    }
#endif
}
