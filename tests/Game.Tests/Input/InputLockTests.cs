/*
 * Covers what locks player input: counted reasons, the direct Lock and Unlock calls, and an Input
 * pause on a real pause service. The tests see only IsLocked, so they tell how reasons are counted
 * from which removal unlocks. The service is created at first access, which is why the pause tests
 * fetch it before they pause.
 */
using Restorer.Services.Input;
using Restorer.Services.Pause;

namespace Restorer.Game.Tests.Input;

public sealed class InputLockTests : IDisposable
{
    private readonly InputFixture _input = new();

    public void Dispose() => _input.Dispose();

    private IInputService Service => _input.Service;

    // "+" adds a reason, "-" removes one, "L" locks, "U" unlocks; each step is followed by the expected lock state.
    [Theory]
    [InlineData("+ T")]
    [InlineData("+ T, + T, - T, - F")]
    [InlineData("+ T, + T, U F, - F, + T")]
    [InlineData("L T, + T, - F")]
    [InlineData("U F, + T, U F, L T")]
    [InlineData("- F, + T, - T")]
    public void Lock_reasons_are_counted(string script)
    {
        // step[0] is the command and step[2] the expected state, so "- F" removes a reason and
        // expects input to be unlocked.
        foreach (var step in script.Split(", "))
        {
            switch (step[0])
            {
                case '+': Service.AddLockReason(); break;
                // A removal before any add still has an effect: in "- F, + T, - T" the add locks,
                // but the removal after it does not unlock.
                case '-': Service.RemoveLockReason(); break;
                // Lock does not count as a reason: in "L T, + T, - F" removing the one added
                // reason unlocks.
                case 'L': Service.Lock(); break;
                case 'U': Service.Unlock(); break;
            }

            Assert.True(Service.IsLocked() == (step[2] == 'T'), $"after '{step}' of '{script}'");
        }
    }

    [Fact]
    public void An_input_pause_holds_one_reason_however_many_requests_it_counts()
    {
        var service = Service;

        _input.Pause.Pause(PauseType.Input);
        _input.Pause.Pause(PauseType.Input);
        Assert.True(service.IsLocked());

        _input.Pause.Continue(PauseType.Input);
        Assert.True(service.IsLocked());

        // If each Pause call had added its own reason, the single release at the end would leave
        // one behind and input locked.
        _input.Pause.Continue(PauseType.Input);
        Assert.False(service.IsLocked());
    }

    [Fact]
    public void An_input_pause_and_a_window_reason_each_keep_input_locked()
    {
        var service = Service;

        service.AddLockReason();
        _input.Pause.Pause(PauseType.Input | PauseType.Time);
        _input.Pause.Continue(PauseType.Input | PauseType.Time);
        Assert.True(service.IsLocked());

        // The order is now reversed: the window's reason goes first and the pause alone must hold
        // the lock.
        _input.Pause.Pause(PauseType.Input);
        service.RemoveLockReason();
        Assert.True(service.IsLocked());

        _input.Pause.Continue(PauseType.Input);
        Assert.False(service.IsLocked());
    }

    [Theory]
    [InlineData(PauseType.Time)]
    [InlineData(PauseType.UIInput)]
    [InlineData(PauseType.Interactions)]
    [InlineData(PauseType.Time | PauseType.Audio | PauseType.CursorLock | PauseType.Save)]
    public void Pauses_of_other_kinds_leave_input_alone(PauseType kinds)
    {
        var service = Service;

        _input.Pause.Pause(kinds);
        Assert.False(service.IsLocked());

        // A held reason makes a wrong removal visible: if ending an unrelated pause took one away,
        // input would unlock here.
        service.AddLockReason();
        _input.Pause.Continue(kinds);
        Assert.True(service.IsLocked());
    }

    [Fact]
    public void After_dispose_the_actions_are_off_and_pauses_no_longer_lock()
    {
        var service = _input.Service;
        // Fetched before Dispose so that its maps and asset can be inspected afterwards.
        var input = service.GetInput();

        service.Dispose();
        _input.Pause.Pause(PauseType.Input);

        Assert.False(service.IsLocked());
        Assert.False(input.Player.Enabled || input.UI.Enabled);
        Assert.True(input.Asset.IsDisposed);
    }
}
