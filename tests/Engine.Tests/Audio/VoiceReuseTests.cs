/*
 * Checks that a source reuses its finished voices for later sounds and that this reuse stays out
 * of sight. Sounds are played to their end so that spare voices exist before the next ones start.
 * One test then measures allocated memory and the clip on the voice, and the other makes sure that
 * a copied source does not share spares with its original.
 */
using Restorer.Engine.Audio;

namespace Restorer.Engine.Tests.Audio;

public class VoiceReuseTests
{
    [Fact]
    public void Repeated_sounds_of_a_source_allocate_nothing_once_warm_and_each_plays_its_own_clip()
    {
        using var h = new AudioHarness();
        var step = AudioHarness.Clip(0.2f, "step");
        var scuff = AudioHarness.Clip(0.2f, "scuff");
        var source = h.Source(AudioHarness.Clip(0.3f, "main"));
        h.Frame();

        // Alternates two one-shots and adds the main clip on every third step, so voices change
        // clips between uses. Four frames, 0.4 s, outlast all three clips, which leaves every
        // voice spare before the next step.
        void Walk(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                source.PlayOneShot(i % 2 == 0 ? step : scuff);
                if (i % 3 == 0) source.Play();
                h.Frames(4);
            }
        }

        // The warm-up creates the voices and lists that later rounds reuse, so it has to come
        // before measuring.
        Walk(6);
        var quietest = long.MaxValue;
        for (var round = 0; round < 4; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Walk(6);
            // The lowest of four rounds is kept, so a stray one-time allocation does not fail the
            // test, while one that happens in every round does.
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, quietest);
        source.PlayOneShot(scuff);
        Assert.Equal("scuff", Assert.Single(h.Backend.Voices).Clip.Name);
        h.Frames(3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_copy_plays_through_voices_of_its_own_not_the_spares_of_the_source_it_was_made_from()
    {
        using var h = new AudioHarness();
        var clip = AudioHarness.Clip(0.2f);
        var source = h.Source(clip);
        h.Frame();
        source.PlayOneShot(clip);
        // The sound has ended by now, so the source holds a spare voice at the moment it is
        // copied.
        h.Frames(3);
        var copy = h.Manager.Instantiate(source.SceneObject).GetComponent<AudioSource>()!;
        copy.Volume = 0.25f;
        h.Frame();
        source.PlayOneShot(clip);
        h.Frames(3);

        copy.PlayOneShot(clip);

        // A voice shared with the original could carry its volume or report to the wrong source.
        // The copy's own 0.25 and both playing states rule that out.
        Assert.Equal(0.25f, h.Voice.Volume, 5);
        Assert.True(copy.IsPlaying);
        Assert.False(source.IsPlaying);
        h.Frames(3);
        Assert.False(copy.IsPlaying);
    }
}
