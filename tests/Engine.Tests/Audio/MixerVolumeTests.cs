/*
 * Checks volume arithmetic from decibel conversion, through group gains, to the volume of a
 * playing voice. Three tests use AudioMixer alone; the last plays a source through AudioHarness
 * and reads the result from the backend.
 */
using Restorer.Engine.Audio;

namespace Restorer.Engine.Tests.Audio;

public class MixerVolumeTests
{
    /// <summary>
    /// Gain is 10^(dB/20), so -20 gives 0.1 and 6.0206 gives 2. The formula would make -80 a gain
    /// of 0.0001, but from there down it must be 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-60f, 0.001f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Decibels_map_to_linear_gain_with_minus_80_silent(float db, float linear)
    {
        Assert.Equal(linear, AudioMixer.DbToLinear(db), 4);
        if (linear > 0f) Assert.Equal(db, AudioMixer.LinearToDb(linear), 3);
        else Assert.Equal(AudioMixer.MinDb, AudioMixer.LinearToDb(linear));
    }

    [Fact]
    public void Default_mixer_exposes_music_and_sfx_volumes_that_drive_their_groups_under_the_master()
    {
        var mixer = AudioMixer.CreateDefault();
        var music = mixer.FindGroup("Music")!;
        var sfx = mixer.FindGroup("SFX")!;
        Assert.Same(mixer.Master, music.Parent);
        Assert.Same(mixer.Master, sfx.Parent);
        Assert.Equal(new[] { "MasterVolume", "MusicVolume", "SFXVolume" }, mixer.ParameterNames.Order());
        Assert.Equal(1f, music.Gain);

        Assert.True(mixer.SetFloat("MusicVolume", -40f));
        Assert.True(mixer.SetFloat("MasterVolume", -20f));

        Assert.True(mixer.GetFloat("MusicVolume", out var musicDb));
        Assert.Equal(-40f, musicDb);
        // Gains multiply along the parents: 0.01 for music times 0.1 for the master is 0.001. SFX,
        // still at full volume, gets just the master's 0.1.
        Assert.Equal(0.001f, music.Gain, 5);
        Assert.Equal(0.1f, sfx.Gain, 5);
    }

    [Fact]
    public void Unknown_parameters_and_non_numbers_are_refused_and_values_are_held_in_range()
    {
        var mixer = AudioMixer.CreateDefault();

        Assert.False(mixer.SetFloat("VoiceVolume", -10f));
        Assert.False(mixer.GetFloat("VoiceVolume", out var missing));
        Assert.Equal(0f, missing);

        Assert.True(mixer.SetFloat("SFXVolume", -30f));
        Assert.False(mixer.SetFloat("SFXVolume", float.NaN));
        mixer.GetFloat("SFXVolume", out var kept);
        Assert.Equal(-30f, kept);

        // A number below the range is raised to MinDb, unlike NaN, which is refused and leaves the
        // old -30 in place.
        mixer.SetFloat("SFXVolume", -500f);
        mixer.GetFloat("SFXVolume", out var floor);
        Assert.Equal(AudioMixer.MinDb, floor);
        Assert.Equal(0f, mixer.FindGroup("SFX")!.Gain);
    }

    [Fact]
    public void A_playing_source_takes_its_group_volume_from_the_mixer_every_frame()
    {
        using var h = new AudioHarness();
        var source = h.Source(AudioHarness.Clip(10f));
        source.OutputGroup = h.Mixer.FindGroup("Music");
        source.Volume = 0.5f;
        h.Frame();
        source.Play();
        Assert.Equal(0.5f, h.Voice.Volume, 5);

        h.Mixer.SetFloat("MusicVolume", -20f);
        h.Frame();
        // Source volume 0.5 times group gain 0.1 is 0.05, read after a frame has passed the new
        // value to the voice.
        Assert.Equal(0.05f, h.Voice.Volume, 5);

        h.Mixer.SetFloat("MusicVolume", -80f);
        h.Frame();
        Assert.Equal(0f, h.Voice.Volume);
        // A silent group does not stop its source.
        Assert.True(source.IsPlaying);
    }
}
