/*
 * Checks how the launcher picks, chains and stops music, by looking at the voices a null audio
 * backend is playing. The constructor registers one short theme clip with the harness and then
 * starts it; each test builds a launcher over its own track list, initializes it and steps the
 * harness. Time passes only through those steps, so track ends and follow-ups can be counted in
 * frames.
 */
using Restorer.Engine.Audio;
using Restorer.Game.Tests.Audio;
using Restorer.Services.Audio;
using Restorer.World.Tools;

namespace Restorer.Game.Tests.Music;

public sealed class MusicLauncherTests : IDisposable
{
    private const float TrackSeconds = 1f;
    private readonly AudioHarness _h = new();

    public MusicLauncherTests()
    {
        _h.Sound(nameof(MusicType.MainTheme), new AudioData { Clip = AudioHarness.Clip(TrackSeconds, "theme"), MixerGroup = _h.Music, Volume = 1f });
        _h.Start();
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Called with no arguments it gives an empty track list, which is the silent-scene case.
    /// </summary>
    private MusicLauncher Launcher(params MusicType[] tracks)
        => new(new MusicConfiguration { MusicList = tracks.ToList() }, _h.Service);

    /// <summary>
    /// An array copied at the moment of the call, so each read must be repeated after a step to see
    /// the new state.
    /// </summary>
    private NullAudioVoice[] Playing => _h.Backend.Voices.ToArray();

    [Fact]
    public void A_scene_start_plays_a_configured_track_through_the_music_group()
    {
        Launcher(MusicType.MainTheme).Initialize();
        _h.Step();

        var voice = Assert.Single(Playing);
        Assert.Equal("theme", voice.Clip.Name);
        _h.Service.SetVolume(AudioGroup.Music, 0.5f);
        _h.Step();
        // A group setting of 0.5 comes out as a gain of 0.01, which is -40 dB, so the setting is
        // not a linear factor. The clip's own volume is 1 and adds nothing to the figure.
        Assert.Equal(0.01f, Assert.Single(Playing).State.Volume, 3);
    }

    [Fact]
    public void When_a_track_ends_the_next_follows_within_a_frame_and_a_single_track_repeats()
    {
        Launcher(MusicType.MainTheme).Initialize();
        _h.Step();

        var handles = new HashSet<int>();
        var silentFrames = 0;
        for (var i = 0; i < 4 * TrackSeconds / AudioHarness.Dt; i++)
        {
            var voices = Playing;
            Assert.True(voices.Length <= 1, "one track at a time");
            // Counts empty frames in a row and resets on a playing voice, so a one-frame gap
            // between tracks passes and a second one fails.
            silentFrames = voices.Length == 0 ? silentFrames + 1 : 0;
            Assert.True(silentFrames < 2, "a finished track is followed in the next frame");
            foreach (var voice in voices)
            {
                Assert.Equal("theme", voice.Clip.Name);
                handles.Add(voice.Handle);
            }

            _h.Step();
        }

        // Four track lengths hold about four plays, each with its own voice handle; one either way
        // allows for gap frames and the cut at the end.
        Assert.InRange(handles.Count, 3, 5);
        Assert.True(_h.Service.Emitters.Count <= 2, "finished tracks go back to the pool");
    }

    [Fact]
    public void Stopping_ends_the_track_and_no_other_follows()
    {
        var launcher = Launcher(MusicType.MainTheme);
        launcher.Initialize();
        _h.Step();

        launcher.Stop();
        // Three track lengths leave ample time for a wrongly queued follow-up to start.
        _h.StepSeconds(3 * TrackSeconds);

        Assert.Empty(Playing);
        Assert.Empty(_h.Service.Emitters);
        // A repeated stop with nothing playing must not throw.
        launcher.Stop();
    }

    [Fact]
    public void With_no_tracks_configured_the_scene_is_silent_and_stopping_does_nothing()
    {
        var launcher = Launcher();

        launcher.Initialize();
        _h.Step();
        launcher.Stop();

        Assert.Empty(Playing);
        Assert.Empty(_h.Service.Emitters);
    }
}
