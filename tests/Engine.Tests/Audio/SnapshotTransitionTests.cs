/*
 * Checks how an audio mixer moves its volume parameters, in decibels, from their present levels to
 * those a snapshot names. Starting a transition only sets the target, and Update supplies the
 * seconds that move the levels. The tests therefore alternate TransitionTo and Update and read the
 * result through Db. One test lets the audio system's own frames do the updating. A level set by
 * hand covers the snapshot's level until it is cleared.
 */
using Restorer.Engine.Audio;

namespace Restorer.Engine.Tests.Audio;

public class SnapshotTransitionTests
{
    /// <summary>
    /// Both snapshots name the same two parameters and leave MasterVolume out, so a test can also
    /// check that an unnamed parameter stays put.
    /// </summary>
    private static AudioMixer MixerWithWindow(out AudioMixerSnapshot normal, out AudioMixerSnapshot window)
    {
        var mixer = AudioMixer.CreateDefault();
        normal = mixer.AddSnapshot("Normal", new Dictionary<string, float> { ["MusicVolume"] = 0f, ["SFXVolume"] = 0f });
        window = mixer.AddSnapshot("Window", new Dictionary<string, float> { ["MusicVolume"] = -40f, ["SFXVolume"] = -10f });
        return mixer;
    }

    /// <summary>
    /// Asserts that the parameter exists before returning it, so a misspelt name fails here and is
    /// not mistaken for a level of 0 dB.
    /// </summary>
    private static float Db(AudioMixer mixer, string name)
    {
        Assert.True(mixer.GetFloat(name, out var value));
        return value;
    }

    [Fact]
    public void Transition_glides_each_named_parameter_over_the_given_seconds_and_then_holds()
    {
        var mixer = MixerWithWindow(out _, out var window);

        window.TransitionTo(2f);
        // The target becomes current at once, while the levels wait for the first Update.
        Assert.Same(window, mixer.CurrentSnapshot);
        Assert.Equal(0f, Db(mixer, "MusicVolume"));

        // A quarter of the 2 s has passed, and the glide is linear in decibels: -40 / 4 = -10 and
        // -10 / 4 = -2.5.
        mixer.Update(0.5f);
        Assert.Equal(-10f, Db(mixer, "MusicVolume"), 3);
        Assert.Equal(-2.5f, Db(mixer, "SFXVolume"), 3);

        mixer.Update(1.5f);
        Assert.Equal(-40f, Db(mixer, "MusicVolume"), 3);
        // Time beyond the end must not carry the level past its target.
        mixer.Update(5f);
        Assert.Equal(-40f, Db(mixer, "MusicVolume"), 3);
        Assert.Equal(0f, Db(mixer, "MasterVolume"));
    }

    [Fact]
    public void Zero_seconds_jumps_and_a_new_transition_starts_from_where_the_last_one_had_got_to()
    {
        var mixer = MixerWithWindow(out var normal, out var window);

        // With zero seconds the levels arrive without any Update.
        mixer.TransitionTo(window, 0f);
        Assert.Equal(-40f, Db(mixer, "MusicVolume"));

        normal.TransitionTo(1f);
        mixer.Update(0.5f);
        Assert.Equal(-20f, Db(mixer, "MusicVolume"), 3);

        // This glide starts at the -20 dB reached so far, so half of it gives -30. Starting from
        // Normal's 0 dB would give -20.
        window.TransitionTo(1f);
        mixer.Update(0.5f);
        Assert.Equal(-30f, Db(mixer, "MusicVolume"), 3);
    }

    [Fact]
    public void A_volume_set_by_hand_holds_against_snapshots_until_it_is_cleared()
    {
        var mixer = MixerWithWindow(out _, out var window);
        mixer.SetFloat("MusicVolume", -60f);

        window.TransitionTo(1f);
        mixer.Update(1f);
        Assert.Equal(-60f, Db(mixer, "MusicVolume"));
        Assert.Equal(-10f, Db(mixer, "SFXVolume"), 3);

        // The transition went on underneath the manual level, so clearing it reveals the finished
        // -40 dB.
        Assert.True(mixer.ClearFloat("MusicVolume"));
        Assert.Equal(-40f, Db(mixer, "MusicVolume"), 3);
    }

    [Fact]
    public void The_audio_system_advances_transitions_of_its_mixer_each_frame()
    {
        using var h = new AudioHarness();
        var fade = h.Mixer.AddSnapshot("Quiet", new Dictionary<string, float> { ["MasterVolume"] = -80f });

        fade.TransitionTo(1f);
        // Five harness frames of 0.1 s make half of the 1 s fade, hence -40 of -80 dB.
        h.Frames(5);

        Assert.True(h.Mixer.GetFloat("MasterVolume", out var halfway));
        Assert.Equal(-40f, halfway, 3);
    }

    [Fact]
    public void Snapshots_are_checked_when_added_and_looked_up_by_name()
    {
        var mixer = MixerWithWindow(out var normal, out _);

        Assert.Same(normal, mixer.FindSnapshot("Normal"));
        Assert.Null(mixer.FindSnapshot("Pause"));
        var unknown = Assert.Throws<ArgumentException>(() => mixer.AddSnapshot("Duck", new Dictionary<string, float> { ["VoiceVolume"] = -6f }));
        Assert.Contains("VoiceVolume", unknown.Message);
        // The values are empty here, so only the repeated name can cause the refusal.
        Assert.Throws<ArgumentException>(() => mixer.AddSnapshot("Normal", new Dictionary<string, float>()));
        // The foreign snapshot shares its name with one of this mixer's own, which shows that
        // ownership is checked and not just the name.
        var foreign = AudioMixer.CreateDefault().AddSnapshot("Normal", new Dictionary<string, float>());
        Assert.Throws<ArgumentException>(() => mixer.TransitionTo(foreign, 1f));
    }
}
