/*
 * Checks how a UIContentListener switches two scene objects, or a canvas group's alpha, as a
 * content row goes from locked to unlocked. The constructor starts an order and a scene first,
 * because Make builds its objects in the active scene. Make then wires a listener, injects it and
 * steps the world once, so a test begins from the state the listener has already applied and
 * unlocks content through the same fixture.
 */
using System.Numerics;
using Restorer.Economy.Content;
using Restorer.Engine.Logging;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Game.Tests.Balance;
using Restorer.Game.Tests.Quests;

namespace Restorer.Game.Tests.Unlocking;

/// <summary>HUD elements that follow a piece of content: locked and unlocked groups, the pop-in, canvas alpha and unknown ids.</summary>
[Collection(BalanceTablesCollection.Name)]
public sealed class UIContentListenerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so content unlocked in one test
    /// does not stay unlocked in another's fixture.
    /// </summary>
    private readonly WorldFixture _w = new("[]", "[" + ContentUnlockTests.Rows + "]");

    public UIContentListenerTests()
    {
        _w.StartOrder("flat");
        _w.StartScene();
    }

    public void Dispose() => _w.Dispose();

    private (UIContentListener Listener, SceneObject Locked, SceneObject Unlocked) Make(string contentId, bool alpha = false)
    {
        var scene = _w.Runtime.Scenes.ActiveScene!;
        var locked = scene.CreateObject("Locked").With(new RectTransform());
        var unlocked = scene.CreateObject("Unlocked").With(new RectTransform());
        // Starts at 0.5, which is neither the locked value 0 nor the unlocked value 1, so the
        // alpha test can tell that the listener wrote it.
        var group = new CanvasGroup { Alpha = 0.5f };
        var listener = new UIContentListener
        {
            _contentId = contentId, _enableWhenConditionFalse = { locked }, _disableWhenConditionFalse = { unlocked }, _animateOnUnlock = true,
            _hideWithCanvasAlpha = alpha, _canvasGroup = group,
        };
        scene.CreateObject("Listener").With(group).With(listener);
        // The HUD is injected after its objects are enabled; the listener starts on its first frame.
        _w.Scope.Inject(listener);
        _w.Step();
        return (listener, locked, unlocked);
    }

    [Fact]
    public void Content_already_unlocked_shows_the_unlocked_group_at_once_without_the_pop_in()
    {
        var (_, locked, unlocked) = Make("manual");
        Assert.False(locked.ActiveSelf);
        Assert.True(unlocked.ActiveSelf);
        Assert.Equal(Vector2.One, unlocked.GetComponent<RectTransform>()!.LocalScale);
    }

    [Fact]
    public void Locked_content_hides_the_unlocked_group_and_pops_it_in_when_it_unlocks()
    {
        var (_, locked, unlocked) = Make("trash");
        Assert.True(locked.ActiveSelf);
        Assert.False(unlocked.ActiveSelf);

        _w.Content.GetById("trash")!.Unlock();
        Assert.False(locked.ActiveSelf);
        Assert.True(unlocked.ActiveSelf);
        var rect = unlocked.GetComponent<RectTransform>()!;
        // No step has run since Unlock, so the scale must still be near the start of the pop-in; a
        // scale of 1 here would mean the group appeared without animation.
        Assert.True(rect.LocalScale.X < 0.5f, $"scale {rect.LocalScale} right after unlocking");
        _w.Step(10);
        Assert.Equal(1f, rect.LocalScale.X, 2);
    }

    [Fact]
    public void With_canvas_alpha_the_group_alpha_follows_the_unlocked_state()
    {
        var (listener, locked, unlocked) = Make("splat", alpha: true);
        Assert.Equal(0f, listener._canvasGroup!.Alpha);
        // In alpha mode both objects stay active even while the content is locked, so only the
        // alpha shows the state.
        Assert.True(locked.ActiveSelf && unlocked.ActiveSelf);
        _w.Content.GetById("splat")!.Unlock();
        Assert.Equal(1f, listener._canvasGroup.Alpha);
    }

    [Fact]
    public void An_unknown_content_id_logs_once_and_leaves_every_object_as_authored()
    {
        var (_, locked, unlocked) = Make("no_such_content");
        // The extra steps give a repeated lookup the chance to log again, which Assert.Single
        // below would catch.
        _w.Step(3);
        Assert.True(locked.ActiveSelf && unlocked.ActiveSelf);
        Assert.Single(_w.Log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("Can not find UIContent by Id no_such_content"));
    }
}
