/*
 * Feeds one hint view seconds by hand and checks after each feed whether the pointer object is
 * active. The single test walks from not ready, through two shown spells, to not ready and ready
 * again, so each step depends on the time built up by the ones before.
 */
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Game.Tests.UI;
using Restorer.Progress.Tutorials;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>The idle hint's cycle: wait, show, hide and wait again, only while its hint applies.</summary>
public sealed class HintPointerViewTests
{
    [Fact]
    public void While_ready_the_pointer_shows_after_each_delay_for_its_duration_and_not_ready_hides_it_at_once()
    {
        using var ui = new UiGameFixture();
        var holder = ui.Root.Child("Hint").With(RectTransform.Stretch());
        var pointerObject = holder.Child("Pointer").With(RectTransform.Stretch());
        var pointer = new PointerView();
        pointerObject.With(pointer);
        var hint = new HintPointerView { _pointerView = pointer, _hintDelay = 10f, _hintDuration = 4f };
        holder.With(hint);
        ui.Step();
        Assert.False(pointerObject.ActiveSelf);

        // The view has not been made ready yet, so even 100 s, ten times the delay, shows nothing.
        hint.Tick(100f);
        Assert.False(pointerObject.ActiveSelf);

        hint.Ready();
        // The pairs straddle each limit: 9.9 s is short of the 10 s delay and 10.1 s past it; 3.9
        // s is short of the 4 s duration and 4.1 s past it.
        var cycle = new (float Seconds, bool Shown)[] { (9.9f, false), (0.2f, true), (3.9f, true), (0.2f, false), (9.9f, false), (0.2f, true) };
        foreach (var (seconds, shown) in cycle)
        {
            hint.Tick(seconds);
            Assert.Equal(shown, pointerObject.ActiveSelf);
        }

        // A second Ready while shown does not restart anything.
        hint.Ready();
        hint.Tick(3.9f);
        Assert.True(pointerObject.ActiveSelf);

        hint.NotReady();
        Assert.False(pointerObject.ActiveSelf);
        // These 100 s must not count towards the wait that the next Ready begins.
        hint.Tick(100f);
        Assert.False(pointerObject.ActiveSelf);

        // Ready again starts a whole new wait.
        hint.Ready();
        hint.Tick(9.9f);
        Assert.False(pointerObject.ActiveSelf);
        hint.Tick(0.2f);
        Assert.True(pointerObject.ActiveSelf);
    }
}
