/*
 * Checks how the settings service moves values between the preferences, the audio service and the
 * mixer, without any window. Every test builds the service over a started audio harness.
 * Initialize plays the part of a scene starting, and a second service on the same preferences
 * stands for the next scene.
 */
using Restorer.Game.Tests.Audio;
using Restorer.Services.Audio;
using Restorer.UI.Widgets;

namespace Restorer.Game.Tests.Settings;

public sealed class SettingsStorageTests : IDisposable
{
    private readonly AudioHarness _audio = new();

    public SettingsStorageTests() => _audio.Start();

    public void Dispose() => _audio.Dispose();

    private SettingsService NewService() => new(_audio.Service, _audio.Runtime.Preferences);

    private float Db(string parameter)
    {
        Assert.True(_audio.Mixer.GetFloat(parameter, out var db));
        return db;
    }

    [Fact]
    public void Stored_values_are_applied_to_the_mixer_in_decibels_when_a_scene_starts()
    {
        var prefs = _audio.Runtime.Preferences;
        prefs.SetFloat("Settings_Music", 0.5f);
        prefs.SetFloat("Settings_EffectsSounds", 0.25f);
        prefs.SetFloat("Settings_Sensitivity", 0.3f);

        NewService().Initialize();

        // Volume maps linearly onto 80 dB: (0.5 - 1) * 80 = -40 for the music and (0.25 - 1) * 80
        // = -60 for the effects.
        Assert.Equal(-40f, Db("MusicVolume"), 3);
        Assert.Equal(-60f, Db("SFXVolume"), 3);
        Assert.Equal(0.3f, prefs.GetFloat("Settings_Sensitivity"), 5);
    }

    [Fact]
    public void The_first_start_writes_only_the_sensitivity_and_leaves_the_mixer_at_its_defaults()
    {
        var prefs = _audio.Runtime.Preferences;

        var settings = NewService();
        settings.Initialize();

        Assert.False(prefs.HasKey("Settings_Music"));
        Assert.False(prefs.HasKey("Settings_EffectsSounds"));
        Assert.Equal(1f, prefs.GetFloat("Settings_Sensitivity"));
        Assert.Equal(0f, Db("MusicVolume"), 3);
        Assert.Equal(0f, Db("SFXVolume"), 3);
        Assert.Equal(1f, settings.GetSensitivity());
    }

    [Theory]
    [InlineData(AudioGroup.Music, "Settings_Music", "MusicVolume")]
    [InlineData(AudioGroup.SFX, "Settings_EffectsSounds", "SFXVolume")]
    public void A_volume_set_reaches_the_mixer_and_the_next_scene_restores_it(AudioGroup group, string key, string parameter)
    {
        NewService().SetVolume(group, 0.75f);
        Assert.Equal(0.75f, _audio.Runtime.Preferences.GetFloat(key), 5);
        Assert.Equal(-20f, Db(parameter), 3);

        // Going straight to the audio service moves the mixer to 0 dB but leaves the preference at
        // 0.75, so the return to -20 must come from Initialize reading the stored value.
        _audio.Service.SetVolume(group, 1f);
        var nextScene = NewService();
        nextScene.Initialize();

        Assert.Equal(-20f, Db(parameter), 3);
        Assert.Equal(0.75f, nextScene.GetVolume(group), 4);
    }

    /// <summary>
    /// Values are held within 0.01 to 1. NaN compares false with every bound, so plain comparisons
    /// would let it through; it has to end at the lower bound.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.01f)]
    [InlineData(-2f, 0.01f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0.01f)]
    public void The_sensitivity_is_stored_within_its_range(float value, float stored)
    {
        NewService().SetSensitivity(value);

        Assert.Equal(stored, _audio.Runtime.Preferences.GetFloat("Settings_Sensitivity"), 5);
    }

    [Fact]
    public void The_sensitivity_is_read_from_the_preferences_at_every_call()
    {
        var settings = NewService();
        // Initialize has not run, so no default is stored and the missing key reads as 0, below
        // the range SetSensitivity keeps to.
        Assert.Equal(0f, settings.GetSensitivity());

        _audio.Runtime.Preferences.SetFloat("Settings_Sensitivity", 0.4f);

        Assert.Equal(0.4f, settings.GetSensitivity(), 5);
    }
}
