using Restorer.Services.Audio;

namespace Restorer.Game.Tests.Audio;

public sealed class AudioVolumeTests : IDisposable
{
    private readonly AudioHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData(AudioGroup.Music, 0.25f, "MusicVolume", -60f, 0.25f)]
    [InlineData(AudioGroup.Music, 0.5f, "MusicVolume", -40f, 0.5f)]
    [InlineData(AudioGroup.Music, 1f, "MusicVolume", 0f, 1f)]
    [InlineData(AudioGroup.SFX, -1f, "SFXVolume", -80f, 0f)]
    [InlineData(AudioGroup.SFX, 0f, "SFXVolume", -80f, 0f)]
    [InlineData(AudioGroup.SFX, 3f, "SFXVolume", 0f, 1f)]
    public void A_volume_is_set_on_the_mixer_in_decibels_and_read_back(AudioGroup group, float value, string parameter, float db, float readBack)
    {
        _h.Start();

        _h.Service.SetVolume(group, value);

        Assert.True(_h.Mixer.GetFloat(parameter, out var set));
        Assert.Equal(db, set, 3);
        Assert.Equal(readBack, _h.Service.GetVolume(group), 4);
    }

    [Fact]
    public void The_effects_volume_reaches_a_sound_that_goes_through_the_effects_group_and_not_the_music()
    {
        _h.Sound("Beep", _h.Beep());
        _h.Sound("Song", new AudioData { Clip = AudioHarness.Clip(1f), MixerGroup = _h.Music, Volume = 0.5f });
        _h.Start();
        _h.Service.CreateLocalSound("Beep").Play();
        _h.Service.CreateLocalSound("Song").Play();

        _h.Service.SetVolume(AudioGroup.SFX, 0.75f);
        _h.Step();

        var voices = _h.Backend.Voices;
        Assert.Equal(0.5f * 0.1f, voices[0].State.Volume, 4);
        Assert.Equal(0.5f, voices[1].State.Volume, 4);
    }

    [Fact]
    public void Before_the_mixer_is_loaded_volumes_read_as_zero_and_setting_one_does_nothing()
    {
        _h.Service.SetVolume(AudioGroup.Music, 0.5f);

        Assert.Equal(0f, _h.Service.GetVolume(AudioGroup.Music));
        _h.Start();
        Assert.Equal(1f, _h.Service.GetVolume(AudioGroup.Music));
    }
}
