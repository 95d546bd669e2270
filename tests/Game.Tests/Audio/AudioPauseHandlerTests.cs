using Restorer.Services.Audio;
using Restorer.Services.Pause;

namespace Restorer.Game.Tests.Audio;

public sealed class AudioPauseHandlerTests : IDisposable
{
    private readonly AudioHarness _h = new();
    private readonly PauseService _pause = new();
    private readonly AudioPauseHandler _handler;

    public AudioPauseHandlerTests()
    {
        _pause.Initialize();
        _handler = new AudioPauseHandler(_pause, _h.Runtime.Audio);
        _handler.Initialize();
        _h.Sound("Beep", _h.Beep());
        _h.Start();
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void The_audio_pause_kind_holds_every_sound_where_it_is_until_it_is_lifted()
    {
        var emitter = _h.PlayTaken("Beep");
        _h.Step();
        _pause.Pause(PauseType.Audio);
        _pause.Pause(PauseType.Audio);
        _h.Service.CreateLocalSound("Beep").Play();
        _h.StepSeconds(1f);

        Assert.True(emitter.IsPlaying);
        Assert.Equal(2, _h.Service.Emitters.Count);
        Assert.All(_h.Backend.Voices, v => Assert.True(v.State.Paused));

        _pause.Continue(PauseType.Audio);
        _h.StepSeconds(1f);
        Assert.True(emitter.IsPlaying);

        _pause.Continue(PauseType.Audio);
        _h.StepSeconds(0.7f);
        Assert.Empty(_h.Service.Emitters);
    }

    [Theory]
    [InlineData(PauseType.Time)]
    [InlineData(PauseType.Input)]
    [InlineData(PauseType.UIInput)]
    [InlineData(PauseType.Save)]
    public void Other_pause_kinds_leave_the_sound_running(PauseType kind)
    {
        _pause.Pause(kind);
        Assert.False(_h.Runtime.Audio.Paused);
    }

    [Fact]
    public void A_mask_that_holds_the_audio_kind_pauses_and_a_disposed_handler_no_longer_listens()
    {
        _pause.Pause(PauseType.Time | PauseType.Audio | PauseType.Input);
        Assert.True(_h.Runtime.Audio.Paused);
        _pause.Continue(PauseType.Time | PauseType.Audio | PauseType.Input);
        Assert.False(_h.Runtime.Audio.Paused);

        _handler.Dispose();
        _pause.Pause(PauseType.Audio);
        Assert.False(_h.Runtime.Audio.Paused);
    }
}
