/*
 * Checks how callback receivers are added to, removed from and replaced on the action maps of the
 * input document. Each test registers Receiver objects, sends device input through the fixture and
 * looks at the calls they noted. A press and release of Q raises three LeftRotate phases, so a
 * receiver registered once gains three calls each time.
 */
using Restorer.Engine.Input;
using Restorer.Services.Input;

namespace Restorer.Game.Tests.Input;

public sealed class ReceiverRegistrationTests : IDisposable
{
    private readonly InputFixture _input = new();

    public void Dispose() => _input.Dispose();

    /// <summary>
    /// Implements the callbacks of both maps so that one type serves the player and the UI tests.
    /// Each call is noted as action and phase, for example "LeftRotate Started".
    /// </summary>
    private sealed class Receiver : IPlayerActions, IUIActions
    {
        public List<string> Calls { get; } = new();

        private void Add(string action, InputActionContext context) => Calls.Add($"{action} {context.Phase}");

        public void OnMove(InputActionContext context) => Add("Move", context);
        public void OnLook(InputActionContext context) => Add("Look", context);
        public void OnInteract(InputActionContext context) => Add("Interact", context);
        public void OnSprint(InputActionContext context) => Add("Sprint", context);
        public void OnExit(InputActionContext context) => Add("Exit", context);
        public void OnCancelAction(InputActionContext context) => Add("CancelAction", context);
        public void OnRightRotate(InputActionContext context) => Add("RightRotate", context);
        public void OnLeftRotate(InputActionContext context) => Add("LeftRotate", context);
        public void OnConfirmPlacing(InputActionContext context) => Add("ConfirmPlacing", context);
        public void OnAttack(InputActionContext context) => Add("Attack", context);
        public void OnZoom(InputActionContext context) => Add("Zoom", context);
        public void OnScroll(InputActionContext context) => Add("Scroll", context);
    }

    private void PressAndReleaseQ()
    {
        // Press and release go into separate frames, so that the action sees the key down before
        // it sees it up.
        _input.Devices.Press(Key.Q);
        _input.Frame();
        _input.Devices.Release(Key.Q);
        _input.Frame();
    }

    [Fact]
    public void A_receiver_added_twice_hears_each_phase_once()
    {
        var receiver = new Receiver();
        var player = _input.UserInput.Player;

        player.AddCallbacks(receiver);
        // The repeated add must be ignored; a second subscription would put each phase in the list
        // twice, six entries in all.
        player.AddCallbacks(receiver);
        PressAndReleaseQ();

        Assert.Equal(new[] { "LeftRotate Started", "LeftRotate Performed", "LeftRotate Canceled" }, receiver.Calls);
    }

    [Fact]
    public void Removing_a_receiver_that_was_never_added_changes_nothing()
    {
        var added = new Receiver();
        var stranger = new Receiver();
        var player = _input.UserInput.Player;
        // A registered receiver is present to show that removing a stranger leaves the others
        // subscribed.
        player.AddCallbacks(added);

        player.RemoveCallbacks(stranger);
        PressAndReleaseQ();

        Assert.Equal(3, added.Calls.Count);
        Assert.Empty(stranger.Calls);
    }

    [Fact]
    public void A_removed_receiver_hears_nothing_more()
    {
        var receiver = new Receiver();
        var ui = _input.UserInput.UI;
        ui.AddCallbacks(receiver);

        ui.RemoveCallbacks(receiver);
        // The receiver is gone before the press, so even a lone Started would show a subscription
        // left behind.
        _input.Devices.Press(MouseButton.Left);
        _input.Frame();

        Assert.Empty(receiver.Calls);
    }

    [Fact]
    public void SetCallbacks_replaces_every_receiver_and_null_leaves_none()
    {
        var first = new Receiver();
        var second = new Receiver();
        var third = new Receiver();
        var player = _input.UserInput.Player;
        player.AddCallbacks(first);
        player.AddCallbacks(second);

        // Both earlier receivers must drop out, not just the last one added.
        player.SetCallbacks(third);
        PressAndReleaseQ();
        Assert.Empty(first.Calls);
        Assert.Empty(second.Calls);
        Assert.Equal(3, third.Calls.Count);

        // Null is a valid argument here: it clears the map, so the count stays at 3.
        player.SetCallbacks(null);
        PressAndReleaseQ();
        Assert.Equal(3, third.Calls.Count);

        // The cleared receiver can register again and gets from 3 to 6 calls. Had the map still
        // remembered it, this add would be ignored as a repeat.
        player.AddCallbacks(third);
        PressAndReleaseQ();
        Assert.Equal(6, third.Calls.Count);
    }
}
