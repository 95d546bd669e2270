/*
 * Pins down how PauseService counts requests for each kind of pause: a kind is announced as paused
 * when its count rises to one and as continued when it falls back to zero. The constructor
 * initialises the service first, because earlier requests are ignored, and records both events in
 * one list so that their order can be checked.
 */
using Restorer.Services.Pause;

namespace Restorer.Game.Tests.Pause;

public class PauseCountingTests
{
    private readonly PauseService _service = new();
    private readonly List<string> _events = new();

    public PauseCountingTests()
    {
        _service.Initialize();
        _service.OnPause += t => _events.Add("pause " + t);
        _service.OnContinue += t => _events.Add("continue " + t);
    }

    [Fact]
    public void A_mask_announces_each_newly_paused_kind_in_the_fixed_order()
    {
        _service.Pause((PauseType)49);
        _service.Pause((PauseType)511);
        // Input, Time and Ad were requested by both masks and drop from two to one, so they stay
        // paused silently; the other six reach zero.
        _service.Continue((PauseType)511);

        Assert.Equal(new[]
        {
            "pause Input", "pause Time", "pause Ad",
            "pause CursorLock", "pause CursorVision", "pause Audio", "pause UIInput", "pause Save", "pause Interactions",
            "continue CursorLock", "continue CursorVision", "continue Audio", "continue UIInput", "continue Save", "continue Interactions",
        }, _events);
        Assert.True(_service.IsPauseEnabled(PauseType.Time));
    }

    [Fact]
    public void Nested_requests_keep_a_kind_paused_until_the_last_release()
    {
        _service.Pause(PauseType.Save);
        _service.Pause(PauseType.Save);
        _service.Continue(PauseType.Save);
        Assert.True(_service.IsPauseEnabled(PauseType.Save));

        _service.Continue(PauseType.Save);
        Assert.False(_service.IsPauseEnabled(PauseType.Save));
        Assert.Equal(new[] { "pause Save", "continue Save" }, _events);
    }

    [Fact]
    public void A_release_without_a_request_goes_below_zero_and_then_needs_two_requests()
    {
        _service.Continue(PauseType.Input);
        _service.Pause(PauseType.Input);
        // The early release leaves the count at -1, so the first request brings it just to 0 and
        // the second to 1.
        Assert.Empty(_events);

        _service.Pause(PauseType.Input);
        Assert.Equal(new[] { "pause Input" }, _events);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(64, true)]
    [InlineData(64 | 128, true)]
    [InlineData(128, false)]
    [InlineData(32, false)]
    public void IsPauseEnabled_asks_about_kinds_within_the_mask(int mask, bool expected)
    {
        // UIInput is bit 64, so a mask answers true when it includes that bit, even alongside an
        // unpaused kind, and an empty mask answers false.
        _service.Pause(PauseType.UIInput);
        Assert.Equal(expected, _service.IsPauseEnabled((PauseType)mask));
    }

    [Fact]
    public void Requests_before_initialise_change_nothing()
    {
        var fresh = new PauseService();
        fresh.Pause(PauseType.Time);
        fresh.Initialize();
        Assert.False(fresh.IsPauseEnabled(PauseType.Time));
    }
}
