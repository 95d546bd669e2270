/*
 * Checks the life of a sound on an audio source: starting, pausing, looping, stopping and ending,
 * for the main clip and for one-shots laid over it. The harness advances time by 0.1 s a frame,
 * and the expected times and endings follow from counting frames. Tests look at two sides, the
 * source's own state and the voices the backend holds, because a finished sound must leave both.
 * The Stopped event is counted throughout, since it should come once when the last sound of a
 * source ends and not on a restart or a switch-off.
 */
using Restorer.Engine.Audio;

namespace Restorer.Engine.Tests.Audio;

public class SourcePlaybackTests
{
    [Fact]
    public void A_clip_plays_on_real_time_times_pitch_then_ends_once_and_frees_its_voice()
    {
        using var h = new AudioHarness();
        var source = h.Source(AudioHarness.Clip(1f));
        source.Pitch = 2f;
        var stops = 0;
        source.Stopped += s => { Assert.Same(source, s); stops++; };
        h.Frame();

        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(1, h.Audio.VoiceCount);
        // Two frames of 0.1 s at pitch 2 move the clip on by 0.4 s.
        h.Frames(2);
        Assert.Equal(0.4f, source.Time, 4);

        // Six frames at double speed cover 1.2 s, which is past the end of the 1 s clip. Time then
        // returns to 0 and the voice is given back.
        h.Frames(4);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(1, stops);
        Assert.Empty(h.Backend.Voices);

        // Further frames must not report the same ending again.
        h.Frames(5);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void A_loop_wraps_its_time_and_never_stops_by_itself()
    {
        using var h = new AudioHarness();
        var source = h.Source(AudioHarness.Clip(1f));
        source.Loop = true;
        var stops = 0;
        source.Stopped += _ => stops++;
        h.Frame();

        source.Play();
        Assert.True(h.Voice.Loop);
        // 1.3 s into a 1 s loop leaves 0.3 s. The wider tolerance leaves room for rounding in the
        // summed and wrapped time.
        h.Frames(13);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 3);
        Assert.Equal(0, stops);
    }

    [Fact]
    public void A_paused_source_still_counts_as_playing_and_keeps_its_place()
    {
        using var h = new AudioHarness();
        var source = h.Source(AudioHarness.Clip(1f));
        h.Frame();
        source.Play();
        h.Frames(3);

        source.Pause();
        // Two seconds is longer than the clip, so it would have ended if the pause let time
        // through.
        h.Frames(20);
        Assert.True(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.True(h.Voice.Paused);
        Assert.Equal(0.3f, source.Time, 4);

        source.UnPause();
        h.Frames(2);
        Assert.False(source.IsPaused);
        Assert.False(h.Voice.Paused);
        Assert.Equal(0.5f, source.Time, 4);
    }

    /// <summary>
    /// The global pause is separate from a source's own: a source started under it counts as
    /// playing, but its voice begins paused and its time stays at 0.
    /// </summary>
    [Fact]
    public void The_global_pause_holds_every_source_including_ones_started_during_it()
    {
        using var h = new AudioHarness();
        var before = h.Source(AudioHarness.Clip(1f));
        var during = h.Source(AudioHarness.Clip(1f));
        h.Frame();
        before.Play();
        h.Frames(2);

        h.Audio.Paused = true;
        during.Play();
        // Three seconds outlast both clips, so either would have ended if its time still ran.
        h.Frames(30);

        Assert.True(before.IsPlaying);
        Assert.True(during.IsPlaying);
        Assert.Equal(0.2f, before.Time, 4);
        Assert.Equal(0f, during.Time);
        Assert.All(h.Backend.Voices, v => Assert.True(v.State.Paused));

        h.Audio.Paused = false;
        // Both go on from where they were held: 0.2 + 0.1 for the first and 0 + 0.1 for the
        // second.
        h.Frame();
        Assert.Equal(0.3f, before.Time, 4);
        Assert.Equal(0.1f, during.Time, 4);
    }

    [Fact]
    public void Stop_raises_stopped_only_when_something_played_and_ends_one_shots_too()
    {
        using var h = new AudioHarness();
        var source = h.Source(AudioHarness.Clip(5f));
        var stops = 0;
        source.Stopped += _ => stops++;
        h.Frame();

        // Nothing has played yet, so this stop must stay silent.
        source.Stop();
        Assert.Equal(0, stops);

        // A main clip and a one-shot are both live and paused. One Stop must end the two voices,
        // clear the pause and raise a single event.
        source.Play();
        source.PlayOneShot(AudioHarness.Clip(5f, "pop"));
        source.Pause();
        h.Frame();
        source.Stop();

        Assert.Equal(1, stops);
        Assert.False(source.IsPlaying);
        Assert.False(source.IsPaused);
        Assert.Empty(h.Backend.Voices);
    }

    /// <summary>
    /// The source counts as playing while any of its sounds lasts, so Stopped belongs to the last
    /// one to end, whether that is the main clip or a one-shot.
    /// </summary>
    [Fact]
    public void One_shots_count_as_playing_leave_the_main_time_alone_and_stop_when_the_last_sound_ends()
    {
        using var h = new AudioHarness();
        var source = h.Source(AudioHarness.Clip(0.5f, "main"));
        source.Volume = 0.8f;
        var stops = 0;
        source.Stopped += _ => stops++;
        h.Frame();

        source.PlayOneShot(AudioHarness.Clip(0.3f, "pop"), volumeScale: 0.5f);
        Assert.True(source.IsPlaying);
        // The one-shot's scale multiplies the source's volume: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, h.Voice.Volume, 5);
        Assert.False(h.Voice.Loop);
        h.Frames(4);
        Assert.False(source.IsPlaying);
        Assert.Equal(1, stops);

        source.Play();
        source.PlayOneShot(AudioHarness.Clip(1f, "long pop"));
        source.PlayOneShot(AudioHarness.Clip(0.2f, "short pop"));
        // Time follows the main clip only, and one-shots do not move it.
        Assert.Equal(0f, source.Time);
        // At 0.6 s the 0.5 s main clip and the 0.2 s pop are over. The 1 s pop keeps the source
        // playing, so no second event has come yet.
        h.Frames(6);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, stops);
        Assert.Equal("long pop", Assert.Single(h.Backend.Voices).Clip.Name);
        // 1.1 s in all passes the end of the long pop, which brings the second event.
        h.Frames(5);
        Assert.False(source.IsPlaying);
        Assert.Equal(2, stops);
    }

    [Fact]
    public void Playing_again_restarts_the_main_clip_without_a_stopped_event()
    {
        using var h = new AudioHarness();
        var source = h.Source(AudioHarness.Clip(1f));
        var stops = 0;
        source.Stopped += _ => stops++;
        h.Frame();
        source.Play();
        h.Frames(5);

        // Restarting replaces the running voice, so there is still one voice and no event for the
        // half that was cut off.
        source.Play();

        Assert.Equal(0f, source.Time);
        Assert.Single(h.Backend.Voices);
        Assert.Equal(0, stops);
        // The count begins again at the restart: ten frames complete the 1 s clip, although
        // fifteen have passed since the first Play.
        h.Frames(10);
        Assert.Equal(1, stops);
    }

    /// <summary>
    /// The handler calls Play from inside the Stopped event, so the source must have finished its
    /// own clean-up before raising it. Otherwise the new sound would be lost or cleared with the
    /// old one.
    /// </summary>
    [Fact]
    public void A_stopped_handler_can_start_the_next_clip_at_once()
    {
        using var h = new AudioHarness();
        var first = AudioHarness.Clip(0.25f, "first");
        var second = AudioHarness.Clip(0.25f, "second");
        var source = h.Source(first);
        var played = new List<string>();
        source.Stopped += s =>
        {
            // The name is noted before the clip is swapped, so the list holds the clips that ended
            // and not the ones that follow.
            played.Add(s.Clip!.Name);
            s.Clip = s.Clip == first ? second : first;
            s.Play();
        };
        h.Frame();
        source.Play();

        // A 0.25 s clip needs three frames of 0.1 s, so nine frames hold three endings. The third
        // starts "second" again, which is the voice left at the end.
        h.Frames(9);

        Assert.Equal(new[] { "first", "second", "first" }, played);
        Assert.True(source.IsPlaying);
        Assert.Equal("second", Assert.Single(h.Backend.Voices).Clip.Name);
    }

    /// <summary>
    /// Deactivating the object frees the main and one-shot voices but raises no Stopped, unlike a
    /// call to Stop.
    /// </summary>
    [Fact]
    public void Switching_a_source_off_cuts_it_silently()
    {
        using var h = new AudioHarness();
        var source = h.Source(AudioHarness.Clip(5f));
        var stops = 0;
        source.Stopped += _ => stops++;
        h.Frame();
        source.Play();
        source.PlayOneShot(AudioHarness.Clip(5f));

        source.SceneObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Empty(h.Backend.Voices);
        Assert.Equal(0, stops);
        // Playing while switched off starts no voice and leaves a warning.
        source.Play();
        Assert.Empty(h.Backend.Voices);
        Assert.Contains(h.Warnings, line => line.Contains("not active and enabled"));
    }

    [Fact]
    public void A_copy_of_a_playing_source_starts_silent_with_no_listeners_of_its_own()
    {
        using var h = new AudioHarness();
        var source = h.Source(AudioHarness.Clip(5f));
        var stops = 0;
        source.Stopped += _ => stops++;
        h.Frame();
        source.Play();
        source.PlayOneShot(AudioHarness.Clip(5f));

        // The original is playing two sounds at this moment. Neither its playing state nor its
        // Stopped listeners may come along with the copy.
        var copy = h.Manager.Instantiate(source.SceneObject).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
        copy.Play();
        copy.Stop();

        Assert.Equal(0, stops);
        Assert.True(source.IsPlaying);
        // Stopping the copy leaves both of the original's voices alone, the main clip and the
        // one-shot.
        Assert.Equal(2, h.Backend.Voices.Count);
    }

    [Fact]
    public void Zero_pitch_holds_the_sound_in_place()
    {
        using var h = new AudioHarness();
        var source = h.Source(AudioHarness.Clip(1f));
        h.Frame();
        source.Play();
        h.Frames(2);

        // Time advances by frame time multiplied by pitch, so at 0 the clip neither moves nor
        // ends.
        source.Pitch = 0f;
        h.Frames(20);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 4);
    }

    [Fact]
    public void Playing_without_a_clip_or_after_the_audio_system_is_gone_plays_nothing()
    {
        using var h = new AudioHarness();
        var empty = h.Source();
        h.Frame();
        empty.Play();
        Assert.False(empty.IsPlaying);

        h.Audio.Dispose();
        // A source made after the audio system was disposed has a clip but nothing to play it
        // through. Play must return quietly and leave it not playing.
        var late = h.Source(AudioHarness.Clip(1f));
        h.Frame();
        late.Play();
        Assert.False(late.IsPlaying);
        Assert.Contains(h.Warnings, line => line.Contains("no clip"));
    }
}
