/*
 * Drives the end of an order through the running game. Each test enters the "flat" order through
 * OrderGame, and most of the waiting goes through SequenceDone, which steps the host until the
 * results window shows its buttons. Scoring pays at once, while the window only replays the change
 * from the values kept before the payment, so closing and reopening it must not move the balance
 * or the experience. Nothing advances unless the host is stepped, so a check placed too early
 * would see a half-finished window.
 */
using System.Reflection;
using Restorer.Economy.Experience;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Economy.Results;
using Restorer.Economy.Screenshots;
using Restorer.Game.Tests.Screenshots;
using Restorer.Progress.Quests;
using Restorer.Services.Localization;
using Restorer.UI.Windows;
using Restorer.World.Splats;
using Restorer.World.Trash;
using Restorer.App.Boot;

namespace Restorer.Game.Tests.Results;

/// <summary>The end of an order in the running game: the result button, the results window and the way back.</summary>
public sealed class ResultsWindowFlowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-results-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Meets the quests by picking up all trash and cleaning all splats. The lists are copied first
    /// so that a pick-up or a clean may change the service's collection during the loop, and the
    /// two steps let the result button react.
    /// </summary>
    private static void FinishEverything(OrderGame game)
    {
        foreach (var trash in game.Scene.Resolve<TrashService>().Trashes.ToList()) trash.PickUp();
        foreach (var splat in game.Scene.Resolve<SplatsService>().Splats.ToList()) splat.Clean();
        game.Host.Step(2);
    }

    /// <summary>
    /// Returns false when the limit runs out, so callers assert on it and attach the game log.
    /// </summary>
    private static bool SequenceDone(OrderGame game, ResultsWindow window)
        => game.Host.StepUntil(() => window.ButtonsShown, 1200);

    [Fact]
    public void The_result_button_pays_once_however_often_it_is_pressed_or_the_results_reopened()
    {
        using var game = new OrderGame(_dir);
        Assert.False(game.Find<ResultButton>().SceneObject.ActiveSelf);

        var data = game.EnterOrder(game.OfferAt("flat"));
        var button = game.Find<ResultButton>();
        // Being active and being shown are separate states: entering an order activates the
        // button's object, but it stays unshown until the work is done.
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.False(button.IsShown);
        var soft = game.Scene.Resolve<ResourcesService>().GetResource(ResourceType.Soft)!;
        var experience = game.Scene.Resolve<ExperienceService>();
        var balance = soft.Value;
        // Level and experience are compared as a pair, because a level-up can lower CurrentExp
        // even though experience was gained.
        var (level, exp) = (experience.Level, experience.CurrentExp);

        FinishEverything(game);
        Assert.True(button.IsShown);
        game.Tap(button);
        var windows = game.Scene.Resolve<IWindowsService>();
        var window = windows.Get<ResultsWindow>();
        Assert.True(window.IsOpened);
        Assert.True(SequenceDone(game, window), game.LogText);

        var result = game.Scene.Resolve<ResultService>();
        Assert.Equal(OrderStatus.Completed, data.Status);
        Assert.True(result.SoftReward > 0);
        Assert.Equal(balance + result.SoftReward, soft.Value);
        var paid = (soft.Value, experience.Level, experience.CurrentExp);
        Assert.NotEqual((level, exp), (experience.Level, experience.CurrentExp));

        // Pressed again with the window open, then closed and opened again from the button.
        button.CompleteOrder();
        windows.Close<ResultsWindow>();
        // Closing takes some frames. The window must be fully inactive before the next tap, or the
        // test would not cover a real reopening.
        Assert.True(game.Host.StepUntil(() => !window.SceneObject.ActiveSelf, 120));
        game.Tap(button);
        Assert.True(window.IsOpened);
        // Checked before any further step, while the reopened window still stands at its starting
        // point: the bar and level from before the payment, not the current ones.
        Assert.Equal(result.NormalizedExpDeltaBeforePayment, window._progressFill.FillAmount);
        Assert.Equal(level.ToString(), window._currentLevelText.Value);
        Assert.True(SequenceDone(game, window), game.LogText);
        Assert.Equal(paid, (soft.Value, experience.Level, experience.CurrentExp));
        // The log line is written once per successful scoring, so a single match shows that the
        // later presses did not score again.
        Assert.Single(game.Host.Log.Lines, l => l.Contains("ResultService.CalculateScore: order"));
    }

    [Fact]
    public void The_results_show_the_time_a_row_per_quest_the_reward_the_verdict_and_both_photos_then_lead_home()
    {
        using var game = new OrderGame(_dir);
        var data = game.EnterOrder(game.OfferAt("flat"));
        // The before photo must be taken while the trash and splats are still there, so the test
        // waits for it before finishing the work.
        Assert.True(game.Host.StepUntil(() => game.Root.Resolve<ScreenshotService>().HasScreenshot(ScreenshotType.Before), 600));
        FinishEverything(game);
        // 125.7 seconds is 2 minutes and 5.7 seconds; the window drops the fraction and shows
        // 02:05. It is set before the tap because the tap scores the order and opens the window.
        data.CompletionPeriod = 125.7f;
        game.Tap(game.Find<ResultButton>());
        var window = game.Scene.Resolve<IWindowsService>().Get<ResultsWindow>();
        Assert.True(SequenceDone(game, window), game.LogText);
        // The photos arrive on their own, off the sequence: the after photo is encoded and written on the thread pool.
        Assert.True(game.Host.StepUntil(() => window._beforePhoto.Photo != null && window._afterPhoto.Photo != null, 1200), game.LogText);
        // Gives the running fades time to end, since the rows are expected at full alpha below.
        game.Host.StepSeconds(1f);

        var translator = game.Root.Resolve<ITranslator>();
        var quests = game.Scene.Resolve<QuestService>().Quests!;
        Assert.Equal(quests.Length, window.Views.Count);
        // Rows follow the order of the quest array, so row i must show the text and the progress
        // of quest i.
        for (var i = 0; i < quests.Length; i++)
        {
            Assert.Equal(quests[i].GetDescription(), window.Views[i]._action.Value);
            Assert.Equal($"{quests[i].Progress}/{quests[i].Target}", window.Views[i]._amount.Value);
            Assert.True(window.Views[i].SceneObject.ActiveSelf);
            Assert.Equal(1f, window.Views[i]._canvasGroup.Alpha, 3);
        }

        var result = game.Scene.Resolve<ResultService>();
        Assert.Equal($"{translator.Translate("time")} 02:05", window._time.Value);
        Assert.Equal(result.SoftReward.ToString(), window._score.Value);
        // The verdict uses the threshold of the order's own difficulty, and a score exactly on it
        // already earns "awesome".
        var threshold = game.Root.Resolve<OrdersConfiguration>().GetDifficultByType(data.Difficult)!.Result.Threshold;
        Assert.Equal(translator.Translate(result.TotalScore >= threshold ? "awesome" : "good"), window._resultName.Value);
        Assert.True(window._buttonsContainer.ActiveSelf);

        var experience = game.Scene.Resolve<ExperienceService>();
        Assert.Equal(experience.Level.ToString(), window._currentLevelText.Value);
        Assert.Equal((experience.Level + 1).ToString(), window._nextLevelText.Value);
        Assert.Equal(experience.NormalizedExpDelta, window._progressFill.FillAmount, 3);

        Assert.NotNull(window._beforePhoto.Photo);
        Assert.NotNull(window._afterPhoto.Photo);
        Assert.True(window._beforePhoto.SceneObject.ActiveInHierarchy && window._afterPhoto.SceneObject.ActiveInHierarchy);
        // One file for the before photo and one for the after photo.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_dir, ScreenshotService.PathName)).Length);

        // The comparison: the before photo at once, the after photo fading in over it once the pause has passed.
        game.Tap(window._moreButton!);
        var photos = game.Scene.Resolve<IWindowsService>().Get<ScreenshotWindow>();
        // The after photo must be loaded before the pause is measured; it is still hidden at this
        // point.
        Assert.True(game.Host.StepUntil(() => photos._afterPhoto.Photo != null && !photos._loadLogo.ActiveSelf, 600), game.LogText);
        Assert.True(photos._beforePhoto.SceneObject.ActiveSelf);
        Assert.NotNull(photos._beforePhoto.Photo);
        Assert.False(photos._afterPhoto.SceneObject.ActiveSelf);
        // Stops half a second short of the pause, when the after photo must still be hidden. The
        // next 1.2 seconds end 0.7 seconds past the pause, which has to be enough for the whole
        // fade.
        game.Host.StepSeconds(game.Root.Resolve<ScreenshotConfiguration>().BeforeTime - 0.5f);
        Assert.False(photos._afterPhoto.SceneObject.ActiveSelf);
        game.Host.StepSeconds(1.2f);
        Assert.True(photos._afterPhoto.SceneObject.ActiveSelf);
        Assert.Equal(1f, photos._afterPhoto._canvasGroup.Alpha, 3);
        game.Scene.Resolve<IWindowsService>().Close<ScreenshotWindow>();
        // Lets the comparison window finish closing, so that the tap lands on the results window
        // beneath it.
        game.Host.StepSeconds(0.6f);

        game.Tap(window._continueButton);
        game.WaitForScene(SceneKey.Shelter);
        Assert.Null(game.Orders.CurrentOrder);
        // Going home also deletes the order's photo files.
        Assert.Empty(Directory.GetFiles(Path.Combine(_dir, ScreenshotService.PathName)));
    }

    [Fact]
    public void The_bar_passes_every_level_gained_and_ends_at_the_new_level_and_share()
    {
        using var game = new OrderGame(_dir);
        game.EnterOrder(game.OfferAt("flat"));
        var result = game.Scene.Resolve<ResultService>();
        // Scores directly instead of through the button, so the window stays closed while more
        // experience is added.
        Assert.True(result.CalculateScore());
        var experience = game.Scene.Resolve<ExperienceService>();
        // More experience on top of the reward, so that the window has two levels and a share to show.
        while (experience.Level < result.LevelBeforePayment + 2) experience.AddExperience(experience.TargetExp - experience.CurrentExp);
        // Leaves the bar at about a third of the new level, so its end value differs from both
        // empty and full.
        experience.AddExperience(experience.TargetExp / 3);

        var window = game.Scene.Resolve<IWindowsService>().Open<ResultsWindow>();
        Assert.Equal(result.LevelBeforePayment.ToString(), window._currentLevelText.Value);
        Assert.True(SequenceDone(game, window), game.LogText);
        // The count must match the levels gained since before the payment, here at least two, so a
        // bar that jumps straight to the last level fails.
        Assert.Equal(experience.Level - result.LevelBeforePayment, window.LevelUpsShown);
        Assert.Equal(experience.Level.ToString(), window._currentLevelText.Value);
        Assert.Equal((experience.Level + 1).ToString(), window._nextLevelText.Value);
        Assert.Equal(experience.NormalizedExpDelta, window._progressFill.FillAmount, 3);
    }

    [Fact]
    public void Reopening_during_the_sequence_leaves_one_run_with_one_row_per_quest()
    {
        using var game = new OrderGame(_dir);
        game.EnterOrder(game.OfferAt("flat"));
        var windows = game.Scene.Resolve<IWindowsService>();
        var button = game.Find<ResultButton>();
        // Called directly because the quests are not finished here and the button is therefore not
        // shown for a tap.
        button.CompleteOrder();
        var window = windows.Get<ResultsWindow>();
        // Stops as soon as the first rows exist, to close the window in the middle of the
        // sequence. The check on ButtonsShown below confirms that the first run had not ended.
        Assert.True(game.Host.StepUntil(() => window.Views.Count > 0, 120));
        game.Host.StepSeconds(0.5f);
        Assert.False(window.ButtonsShown);
        windows.Close<ResultsWindow>();
        game.Host.StepSeconds(0.5f);
        button.CompleteOrder();
        Assert.True(SequenceDone(game, window), game.LogText);
        // Extra time in which a surviving first run would add its rows and break the counts below.
        game.Host.StepSeconds(3f);

        var quests = game.Scene.Resolve<QuestService>().Quests!.Length;
        Assert.Equal(quests, window.Views.Count);
        // The factory's active rows are counted as well, because rows left over from the first run
        // could be missing from the window's own list.
        Assert.Equal(quests, game.Scene.Resolve<ScoreViewFactory>().Actives.Count);
        Assert.All(window.Views, v => Assert.True(v.SceneObject.ActiveSelf));
        Assert.True(window._buttonsContainer.ActiveSelf);
    }

    [Fact]
    public void A_step_that_fails_still_ends_with_the_buttons_so_the_player_can_go_home()
    {
        using var game = new OrderGame(_dir);
        game.EnterOrder(game.OfferAt("flat"));
        var factory = game.Scene.Resolve<ScoreViewFactory>();
        // Removes the private row template by reflection, so that creating a quest row fails
        // inside the sequence. It must happen before CompleteOrder, and the string has to follow
        // any rename of the field.
        typeof(ScoreViewFactory).GetField("_template", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(factory, null);

        game.Find<ResultButton>().CompleteOrder();
        var window = game.Scene.Resolve<IWindowsService>().Get<ResultsWindow>();
        Assert.True(SequenceDone(game, window), game.LogText);
        Assert.True(window._buttonsContainer.ActiveSelf);
        Assert.Contains(game.Host.Log.Lines, l => l.Contains("The results sequence stopped early"));

        game.Tap(window._continueButton);
        game.WaitForScene(SceneKey.Shelter);
    }
}
