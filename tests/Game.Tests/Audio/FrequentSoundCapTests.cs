using Restorer.Services.Audio;

namespace Restorer.Game.Tests.Audio;

public sealed class FrequentSoundCapTests : IDisposable
{
    private readonly AudioHarness _h = new(maxSoundInstances: 3);

    public FrequentSoundCapTests()
    {
        _h.Sound("Step", _h.Beep(frequent: true, seconds: 2f));
        _h.Sound("Door", _h.Beep(seconds: 2f));
        _h.Start();
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_fourth_frequent_sound_silently_pushes_out_the_oldest_and_plays()
    {
        var first = _h.PlayTaken("Step");
        var firstVoice = _h.Backend.Voices.Single().Handle;
        var stops = 0;
        first.OnStop += _ => stops++;
        var second = _h.PlayTaken("Step");
        var third = _h.PlayTaken("Step");
        _h.PlayTaken("Door");

        var fourth = _h.PlayTaken("Step");

        Assert.Equal(new[] { second, third, fourth }, _h.Service.FrequentSoundEmitters);
        Assert.DoesNotContain(_h.Backend.Voices, v => v.Handle == firstVoice);
        Assert.Equal(4, _h.Backend.Voices.Count);
        Assert.Equal(0, stops);
        Assert.True(fourth.IsPlaying);
    }

    [Fact]
    public void A_pushed_out_emitter_that_its_caller_keeps_is_only_silenced_and_never_goes_to_another_sound()
    {
        var kept = _h.Service.CreateLocalSound("Step").DontRelease().Build()!;
        kept.Play();

        var others = new[] { _h.PlayTaken("Step"), _h.PlayTaken("Step"), _h.PlayTaken("Step") };

        Assert.DoesNotContain(kept, others);
        Assert.DoesNotContain(kept, _h.Service.FrequentSoundEmitters);
        Assert.Contains(kept, _h.Service.Emitters);
        Assert.True(kept.SceneObject.ActiveSelf);
        Assert.False(kept.IsPlaying);
        Assert.Equal(3, _h.Backend.Voices.Count);

        kept.Play();
        Assert.True(kept.IsPlaying);
        Assert.Equal(4, _h.Backend.Voices.Count);

        _h.Service.Release(kept);
        _h.Service.Release(kept);
        Assert.NotSame(_h.Service.GetEmitter(), _h.Service.GetEmitter());
    }

    [Fact]
    public void A_pushed_out_emitter_built_for_a_caller_ends_as_if_its_sound_had_ended_and_tells_only_that_caller()
    {
        var built = _h.Service.CreateLocalSound("Step").Build()!;
        var stopped = new List<AudioEmitter>();
        built.OnStop += stopped.Add;
        built.Play();

        _h.PlayTaken("Step");
        _h.PlayTaken("Step");
        _h.PlayTaken("Step");
        Assert.Equal(new[] { built }, stopped);

        _h.StepSeconds(2.2f);
        Assert.Equal(new[] { built }, stopped);
        Assert.Empty(_h.Service.Emitters);
    }

    [Fact]
    public void Handing_back_an_emitter_that_is_already_idle_changes_nothing()
    {
        var emitter = _h.PlayTaken("Step");
        _h.StepSeconds(2.2f);
        Assert.DoesNotContain(emitter, _h.Service.Emitters);

        _h.Service.Release(emitter);
        emitter.ReleaseOnEnd();
        emitter.Stop();

        var a = _h.Service.GetEmitter();
        var b = _h.Service.GetEmitter();
        Assert.NotSame(a, b);
        Assert.Equal(new[] { a, b }, _h.Service.Emitters);
    }
}
