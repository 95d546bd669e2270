/*
 * Checks the authored audio content as the game would load it. The constructor binds a runtime and
 * registers the content with its assets; each test then loads sound data or the mixer by key
 * through Load, which steps frames until the task ends. The checks cover clip length, level and
 * edges, mixer groups, snapshots and the configuration that ties them together.
 */
using Restorer.App.Boot;
using Restorer.Content.Audio;
using Restorer.Engine.Assets;
using Restorer.Engine.Audio;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.Services.Audio;

namespace Restorer.Game.Tests.Audio;

public sealed class AudioContentTests : IDisposable
{
    /// <summary>
    /// Captured before the constructor binds the runtime, so Dispose can give the thread its former
    /// context back.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly IDisposable _capture = EngineLog.Capture(new MemoryLogSink());
    private readonly GameRuntime _runtime;

    public AudioContentTests()
    {
        var dir = Path.GetTempPath();
        _runtime = new GameRuntime(new DataPaths(dir, dir), new MemoryPreferences());
        _runtime.Bind();
        AudioContent.Register(_runtime.Assets);
    }

    public void Dispose()
    {
        _runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
    }

    public static TheoryData<string> SoundNames()
    {
        var names = new TheoryData<string>();
        // Names of both sound enums become test cases, so a new member is checked at once and
        // fails if no data is registered under its name. \"None\" stands for no sound and is left
        // out.
        foreach (var name in Enum.GetNames<SoundType>().Concat(Enum.GetNames<UISoundType>()).Where(n => n != "None")) names.Add(name);
        return names;
    }

    private T Load<T>(string key) where T : class
    {
        var task = _runtime.Assets.LoadAssetAsync<T>(key).Task;
        // Clips are made on workers; frames go on until they arrive, as a real boot's do.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Runs at least ten frames even if the clock has already passed 20 seconds, and otherwise
        // goes on until the task ends or that time is up.
        for (var i = 0; (i < 10 || watch.Elapsed.TotalSeconds < 20) && !task.IsCompleted; i++)
        {
            _runtime.Step(0.02f);
            // Gives the workers time to run; without the pause the loop would spin through frames
            // much faster than clips are made.
            if (!task.IsCompleted) Thread.Sleep(1);
        }

        Assert.True(task.IsCompleted, $"'{key}' did not load");
        // Rethrows a failed load's own exception rather than an AggregateException, so the test
        // shows the real cause.
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Sound data holds either a set of clips to pick from or a single clip, and RandomClip says
    /// which of the two fields is filled.
    /// </summary>
    private static IEnumerable<AudioClip> ClipsOf(AudioData data) => data.RandomClip ? data.RandomClips! : new[] { data.Clip! };

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Every_sound_is_local_sound_data_with_short_normalised_clips_on_the_effects_group(string name)
    {
        var location = _runtime.Assets.Locations.Single(l => l.PrimaryKey == name);
        Assert.Contains(AssetLabel.LocalAudioData, location.Labels);

        var data = Load<AudioData>(name);
        var mixer = Load<AudioMixer>(AudioContent.MixerKey);

        // Compared by identity: the sound data must point into the very mixer that the mixer key
        // loads, not into a copy with the same group names.
        Assert.Same(mixer.FindGroup("SFX"), data.MixerGroup);
        Assert.False(data.Loop);
        Assert.NotEmpty(ClipsOf(data));
        Assert.All(ClipsOf(data), clip =>
        {
            Assert.InRange(clip.Length, 0.02f, 1.5f);
            // The band around 0.9 keeps the effects about equally loud while leaving headroom
            // below full scale.
            Assert.InRange(Synth.Peak(clip.Samples), 0.85f, 0.95f);
            // First and last samples together stay within 0.01 of silence, so a clip starts and
            // stops without a click.
            Assert.InRange(MathF.Abs(clip.Samples[0]) + MathF.Abs(clip.Samples[^1]), 0f, 0.01f);
        });
    }

    [Fact]
    public void The_theme_is_a_streamed_music_track_of_half_a_minute_at_most_that_loops_without_a_jump()
    {
        var data = Load<AudioData>(AudioContent.MainThemeKey);
        var mixer = Load<AudioMixer>(AudioContent.MixerKey);

        Assert.Contains(AssetLabel.LocalAudioData, _runtime.Assets.Locations.Single(l => l.PrimaryKey == AudioContent.MainThemeKey).Labels);
        Assert.Same(mixer.FindGroup("Music"), data.MixerGroup);
        var clip = data.Clip!;
        Assert.True(clip.Streamed);
        Assert.InRange(clip.Length, 16f, 32f);
        Assert.InRange(Synth.Peak(clip.Samples), 0.5f, 0.95f);
        Assert.InRange(Synth.Rms(clip.Samples), 0.05f, 0.5f);
        // When the track loops, its last sample is followed by its first, so a difference above
        // 0.02 could be heard as a click.
        Assert.InRange(MathF.Abs(clip.Samples[0] - clip.Samples[^1]), 0f, 0.02f);
    }

    [Fact]
    public void The_mixer_exposes_both_player_volumes_and_a_snapshot_for_every_kind_that_leaves_them_alone()
    {
        var mixer = Load<AudioMixer>(AudioContent.MixerKey);

        Assert.Contains("MusicVolume", mixer.ParameterNames);
        Assert.Contains("SFXVolume", mixer.ParameterNames);
        foreach (var kind in Enum.GetNames<AudioSnapshot>())
        {
            var snapshot = mixer.FindSnapshot(kind);
            Assert.NotNull(snapshot);
            // A snapshot that carried a player volume could overwrite the player's setting on a
            // switch, so neither parameter may appear in any of them.
            Assert.DoesNotContain("MusicVolume", snapshot.Values.Keys);
            Assert.DoesNotContain("SFXVolume", snapshot.Values.Keys);
        }
    }

    [Fact]
    public void The_configuration_points_at_the_registered_mixer_and_times_every_snapshot()
    {
        var config = AudioContent.Config();

        Assert.Equal(_runtime.Assets.ReferenceTo(AudioContent.MixerKey).AssetGuid, config.AudioMixerRef!.AssetGuid);
        Assert.Equal(AudioContent.MixerKey, config.AudioMixerRef.RuntimeKey);
        // Both sides are in ascending order, so equality means each snapshot kind has exactly one
        // setup, with none missing or repeated.
        Assert.Equal(Enum.GetValues<AudioSnapshot>(), config.SnapshotSetups.Select(s => s.Type).Order());
        Assert.NotNull(config.AudioEmitterTemplate!.GetComponent<AudioSource>());
        // The limit on simultaneous sounds must be at least one and may not exceed what the pool
        // can hold.
        Assert.InRange(config.MaxSoundInstances, 1, config.MaxPoolSize);
    }
}
