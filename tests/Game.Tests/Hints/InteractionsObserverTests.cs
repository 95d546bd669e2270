/*
 * Checks when the interaction gate, CanInteract, is open: it needs a hide-reason count of zero and
 * no Interactions pause in force. Each test gets a new observer over a real PauseService, moves
 * one or both of these inputs and reads the gate back.
 */
using Restorer.Services.Pause;
using Restorer.World.Hints;

namespace Restorer.Game.Tests.Hints;

public sealed class InteractionsObserverTests : IDisposable
{
    private readonly PauseService _pause = new();
    private readonly InteractionsObserver _observer;

    public InteractionsObserverTests()
    {
        _pause.Initialize();
        _observer = new InteractionsObserver(_pause);
        _observer.Initialize();
    }

    public void Dispose()
    {
        _observer.Dispose();
        _pause.Dispose();
    }

    [Fact]
    public void Reasons_are_counted_and_a_removal_too_many_leaves_the_count_at_zero()
    {
        _observer.Increment();
        _observer.Increment();
        _observer.Decrement();
        Assert.False(_observer.CanInteract);
        Assert.Equal(1, _observer.HideReasonCount);

        _observer.Decrement();
        // The count is already 0 here, so this removal must be absorbed. If it went to -1, the
        // Increment below would only bring it back to 0 and leave the gate open.
        _observer.Decrement();
        Assert.Equal(0, _observer.HideReasonCount);
        Assert.True(_observer.CanInteract);

        _observer.Increment();
        Assert.False(_observer.CanInteract);
    }

    [Theory]
    [InlineData(PauseType.Interactions, true)]
    [InlineData(PauseType.Interactions | PauseType.Input | PauseType.Time, true)]
    [InlineData(PauseType.Input | PauseType.CursorLock, false)]
    public void The_interactions_pause_closes_the_gate_while_it_holds(PauseType mask, bool closes)
    {
        _pause.Pause(mask);
        Assert.Equal(closes, _observer.IsPaused);
        Assert.Equal(!closes, _observer.CanInteract);

        _pause.Continue(mask);
        Assert.True(_observer.CanInteract);
    }

    [Fact]
    public void With_no_reasons_left_the_gate_stays_shut_until_the_pause_ends()
    {
        _observer.Increment();
        _pause.Pause(PauseType.Interactions);
        _observer.Decrement();
        // A surplus removal during the pause must not cancel the pause, which is kept apart from
        // the counted reasons.
        _observer.Decrement();
        Assert.False(_observer.CanInteract);

        _pause.Continue(PauseType.Interactions);
        Assert.True(_observer.CanInteract);
    }

    [Fact]
    public void After_the_scene_ends_pauses_no_longer_reach_the_observer()
    {
        // The class's Dispose runs after this one, so the observer has to accept a second Dispose.
        _observer.Dispose();

        _pause.Pause(PauseType.Interactions);

        Assert.True(_observer.CanInteract);
    }
}
