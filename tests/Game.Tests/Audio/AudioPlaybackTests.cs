using System.Numerics;
using Restorer.Engine.Common;
using Restorer.Game.Tests.Common;
using Restorer.Services.Audio;

namespace Restorer.Game.Tests.Audio;

public sealed class AudioPlaybackTests : IDisposable
{
    private readonly AudioHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_named_sound_plays_as_its_data_says_from_a_pooled_emitter_that_returns_when_the_sound_ends()
    {
        var data = new AudioData { Clip = AudioHarness.Clip(0.5f), MixerGroup = _h.Sfx, Volume = 0.3f, Pitch = 1.5f, Effect3D = 0.25f };
        _h.Sound("Beep", data);
        _h.Start();

        _h.Service.CreateLocalSound("Beep").WithPosition(new Vector3(1, 2, 3)).Play();

        var emitter = Assert.Single(_h.Service.Emitters);
        Assert.True(emitter.IsPlaying);
        Assert.Same(data, emitter.Data);
        Assert.Equal(0.3f, emitter.Source.Volume);
        Assert.Equal(1.5f, emitter.Source.Pitch);
        Assert.Equal(0.25f, emitter.Source.SpatialBlend);
        Assert.Same(_h.Sfx, emitter.Source.OutputGroup);
        Assert.Equal(new Vector3(1, 2, 3), emitter.Transform.Position);
        Assert.Same(data.Clip, Assert.Single(_h.Backend.Voices).Clip);

        var stops = 0;
        emitter.OnStop += e => stops += e == emitter ? 1 : 100;
        _h.StepSeconds(0.6f);

        Assert.Equal(1, stops);
        Assert.False(emitter.IsPlaying);
        Assert.Empty(_h.Service.Emitters);
        Assert.False(emitter.SceneObject.ActiveSelf);
        Assert.Empty(_h.Backend.Voices);
        Assert.Same(emitter, _h.PlayTaken("Beep"));
    }

    [Fact]
    public void None_and_unknown_names_play_nothing_and_leave_the_builder_reset()
    {
        _h.Sound("None", _h.Beep());
        _h.Sound("Beep", _h.Beep());
        _h.Start();

        _h.Service.CreateLocalSound("Missing").WithPosition(new Vector3(5, 5, 5)).DontRelease().Play();
        _h.Service.CreateLocalSound(SoundType.None).Play();
        _h.Service.CreateLocalSound("None").Play();
        Assert.Empty(_h.Service.Emitters);
        Assert.Empty(_h.Backend.Voices);
        Assert.Null(_h.Service.CreateLocalSound(UISoundType.None).Build());

        var emitter = _h.Service.CreateLocalSound("Beep").Build()!;
        Assert.Equal(Vector3.Zero, emitter.Transform.Position);
        emitter.Play();
        _h.StepSeconds(0.7f);
        Assert.DoesNotContain(emitter, _h.Service.Emitters);
    }

    [Fact]
    public void A_one_shot_plays_on_top_of_the_source_and_a_looping_sound_keeps_going()
    {
        _h.Sound("Shot", new AudioData { Clip = AudioHarness.Clip(0.3f), MixerGroup = _h.Sfx, PlayOneShot = true });
        _h.Sound("Hum", new AudioData { Clip = AudioHarness.Clip(0.3f), MixerGroup = _h.Sfx, Loop = true });
        _h.Start();

        var shot = _h.PlayTaken("Shot");
        var hum = _h.PlayTaken("Hum");

        Assert.Null(shot.Source.Clip);
        Assert.True(shot.Source.IsPlaying);
        Assert.True(hum.Source.Loop);
        _h.StepSeconds(1.5f);
        Assert.DoesNotContain(shot, _h.Service.Emitters);
        Assert.True(hum.IsPlaying);
    }

    [Fact]
    public void Random_clip_pitch_and_volume_are_drawn_from_the_data_choices()
    {
        var clips = new[] { AudioHarness.Clip(0.2f, "a"), AudioHarness.Clip(0.2f, "b"), AudioHarness.Clip(0.2f, "c") };
        _h.Sound("Step", new AudioData
        {
            RandomClip = true, RandomClips = clips, MixerGroup = _h.Sfx,
            RandomPitch = true, PitchRange = new Vector2(0.8f, 1.2f),
            RandomVolume = true, VolumeRange = new Vector2(0.2f, 0.6f),
        });
        _h.Start();

        AudioEmitter emitter;
        using (SharedRandom.Use(new ScriptedRandom(2, 1 << 24, 0)))
            emitter = _h.PlayTaken("Step");

        Assert.Same(clips[2], emitter.Source.Clip);
        Assert.Equal(1.2f, emitter.Source.Pitch, 4);
        Assert.Equal(0.2f, emitter.Source.Volume, 4);
    }

    [Fact]
    public void A_kept_emitter_raises_its_pitch_step_by_step_up_to_the_limit_and_starts_over_once_the_pitch_lapses()
    {
        _h.Sound("Tick", new AudioData
        {
            Clip = AudioHarness.Clip(0.05f), MixerGroup = _h.Sfx, PlayOneShot = true,
            Pitch = 1f, MaxPitchGrow = 2, PitchStep = 0.1f, PitchLifetime = 0.5f,
        });
        _h.Start();
        var emitter = _h.Service.CreateLocalSound("Tick").DontRelease().Build()!;

        var pitches = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            emitter.Play();
            pitches.Add(emitter.Source.Pitch);
            _h.Step();
        }

        Assert.Equal(new[] { 1f, 1.1f, 1.2f, 1.2f }, pitches.Select(p => MathF.Round(p, 4)));
        _h.StepSeconds(0.7f);
        emitter.Play();
        Assert.Equal(1f, emitter.Source.Pitch);
        emitter.Play();
        Assert.Equal(1.1f, emitter.Source.Pitch, 4);
    }

    [Fact]
    public void A_kept_emitter_stays_with_its_caller_until_it_is_handed_back()
    {
        _h.Sound("Beep", _h.Beep());
        _h.Start();

        var kept = _h.Service.CreateLocalSound("Beep").DontRelease().Build()!;
        kept.Play();
        _h.StepSeconds(1f);
        Assert.False(kept.IsPlaying);
        Assert.Contains(kept, _h.Service.Emitters);

        kept.ReleaseOnEnd();
        Assert.DoesNotContain(kept, _h.Service.Emitters);

        var playing = _h.Service.CreateLocalSound("Beep").DontRelease().Build()!;
        playing.Play();
        playing.ReleaseOnEnd();
        Assert.Contains(playing, _h.Service.Emitters);
        _h.StepSeconds(0.7f);
        Assert.DoesNotContain(playing, _h.Service.Emitters);
    }

    [Fact]
    public void Stopping_an_emitter_silences_it_and_tells_its_listeners_once()
    {
        _h.Sound("Beep", _h.Beep(seconds: 2f));
        _h.Start();
        var emitter = _h.Service.CreateLocalSound("Beep").Build()!;
        var stops = 0;
        emitter.OnStop += _ => stops++;
        emitter.Play();

        emitter.Stop();
        emitter.Stop();
        _h.Step();

        Assert.Equal(1, stops);
        Assert.Empty(_h.Backend.Voices);
        Assert.DoesNotContain(emitter, _h.Service.Emitters);
    }
}
