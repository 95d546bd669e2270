/*
 * Synthesises the sound effects and hands them out through lazy properties. Each Make method
 * layers short tones and filtered noise into a sample array, which Clip finishes and wraps.
 * WhenReady starts the work on the thread pool, effects in one task and music in another; a
 * property read before that either does the synthesis on the calling thread or waits for the
 * thread already doing it. A new effect needs its lazy field added to the warm-up task as well, or
 * its first reader pays for making it.
 */
using Restorer.Engine.Audio;
using static Restorer.Content.Audio.SoundShapes;

namespace Restorer.Content.Audio;

/// <summary>
/// The game's sound effects, synthesised once per process on first use. Clips never change after they are
/// made, so every running game shares them.
/// </summary>
internal static class SoundClips
{
    /// <summary>
    /// Lazy's default mode runs the factory once even when threads race for it, and keeps an
    /// exception the factory throws, so a failed clip fails again on each read.
    /// </summary>
    private static readonly Lazy<AudioClip> LazyClick = new(() => Clip("UI_Click", MakeClick()));
    private static readonly Lazy<AudioClip> LazyCloseClick = new(() => Clip("UI_CloseClick", MakeCloseClick()));
    private static readonly Lazy<AudioClip> LazyPop = new(() => Clip("PickUpTrash", MakePop()));
    /// <summary>
    /// The index picks the variant from 0 to 3, while the clip names count from 1 to 4.
    /// </summary>
    private static readonly Lazy<AudioClip[]> LazyFootsteps = new(() => Enumerable.Range(0, 4).Select(i => Clip($"Footstep{i + 1}", MakeFootstep(i))).ToArray());
    private static readonly Lazy<AudioClip> LazyDoor = new(() => Clip("Door", MakeDoor()));
    private static readonly Lazy<AudioClip> LazyWipe = new(() => Clip("CleanObject", MakeWipe()));
    private static readonly Lazy<AudioClip> LazyChime = new(() => Clip("LevelUp", MakeChime()));
    private static readonly Lazy<AudioClip> LazyCoin = new(() => Clip("Pay", MakeCoin()));

    // Synthesis takes a good part of a second; it runs on the thread pool from the first call, once per process.
    private static readonly Lazy<Task> LazyReady = new(() => Task.WhenAll(
        Task.Run(() => _ = MainThemeTrack.Clip),
        Task.Run(() =>
        {
            // Reading Value is what forces the synthesis; the result stays in the lazy field, so
            // it is dropped here.
            foreach (var clip in new[] { LazyClick, LazyCloseClick, LazyPop, LazyDoor, LazyWipe, LazyChime, LazyCoin }) _ = clip.Value;
            _ = LazyFootsteps.Value;
        })));

    /// <summary>Completes when every clip and the music are made; starts making them off the main thread at the first call.</summary>
    public static Task WhenReady() => LazyReady.Value;

    public static AudioClip Click => LazyClick.Value;
    public static AudioClip CloseClick => LazyCloseClick.Value;
    public static AudioClip Pop => LazyPop.Value;
    /// <summary>
    /// Callers receive the one shared array, so they must not change its elements.
    /// </summary>
    public static AudioClip[] Footsteps => LazyFootsteps.Value;
    public static AudioClip Door => LazyDoor.Value;
    public static AudioClip Wipe => LazyWipe.Value;
    public static AudioClip Chime => LazyChime.Value;
    public static AudioClip Coin => LazyCoin.Value;

    /// <summary>
    /// Finish edits the array in place and scales its peak to 0.9, so the gains inside a Make
    /// method set only the balance between layers, not the final loudness.
    /// </summary>
    private static AudioClip Clip(string name, float[] samples) => new(name, Finish(samples));

    private static float[] MakeClick()
    {
        // The pitch drops while the level falls to about a third every 8 ms; the noise tick dies
        // faster still, leaving only a sharp onset.
        var body = Strike(Synth.Tone(Waveform.Sine, 2100f, 0.05f, endFrequency: 1300f), 0.008f, 0.0005f);
        var tick = Strike(Synth.HighPass(Synth.Tone(Waveform.Noise, 0f, 0.05f, seed: 3), 3000f), 0.003f, 0.0003f);
        return Synth.MixInto(body, tick, gain: 0.4f);
    }

    private static float[] MakeCloseClick()
    {
        // Starts well below the plain click and rings longer, so the two are easy to tell apart.
        var body = Strike(Synth.Tone(Waveform.Sine, 1200f, 0.08f, endFrequency: 650f), 0.012f, 0.0005f);
        var low = Strike(Synth.Tone(Waveform.Triangle, 600f, 0.08f, endFrequency: 380f), 0.016f, 0.001f);
        var tick = Strike(Synth.HighPass(Synth.Tone(Waveform.Noise, 0f, 0.08f, seed: 5), 2500f), 0.003f, 0.0003f);
        return Synth.Mix(body, Synth.Gain(low, 0.5f), Synth.Gain(tick, 0.25f));
    }

    private static float[] MakePop()
    {
        var body = Strike(Synth.Tone(Waveform.Sine, 320f, 0.14f, endFrequency: 980f), 0.035f, 0.002f);
        // Both ends of this sweep are double the body's, 640 to 1960 against 320 to 980.
        var octave = Strike(Synth.Tone(Waveform.Sine, 640f, 0.14f, endFrequency: 1960f), 0.025f, 0.002f);
        var burst = Strike(Synth.LowPass(Synth.Tone(Waveform.Noise, 0f, 0.14f, seed: 11), 1500f), 0.006f, 0.0005f);
        return Synth.Mix(body, Synth.Gain(octave, 0.25f), Synth.Gain(burst, 0.3f));
    }

    private static float[] MakeFootstep(int variant)
    {
        // Each variant shifts the timbre: from 0 to 3 the thud's upper cutoff climbs from 330 to
        // 510 Hz while the body's starting pitch drops from 110 to 80 Hz. The seeds differ too, so
        // the noise is not the same in each step.
        const float length = 0.16f;
        var thud = Strike(Band(length, 40f, 330f + 60f * variant, seed: 21 + variant), 0.03f, 0.003f);
        var body = Strike(Synth.Tone(Waveform.Sine, 110f - 10f * variant, length, endFrequency: 55f), 0.035f, 0.002f);
        var scuff = Strike(Synth.HighPass(Synth.Tone(Waveform.Noise, 0f, length, seed: 31 + variant), 2500f), 0.012f, 0.004f);
        return Synth.Mix(Synth.Normalize(thud), Synth.Gain(body, 0.6f), Synth.Gain(scuff, 0.08f));
    }

    private static float[] MakeDoor()
    {
        const float length = 0.8f;
        var creak = Synth.LowPass(Synth.LowPass(Synth.Tone(Waveform.Saw, 140f, 0.5f, endFrequency: 195f), 900f), 900f);
        // Tremble returns the array it was given, so Shape works on creak itself and its result
        // need not be kept.
        Synth.Shape(Tremble(creak, 11f, 0.35f), new Envelope(0.08f, 0.2f, 0.5f, 0.12f));
        var thump = Strike(Synth.Tone(Waveform.Sine, 90f, 0.3f, endFrequency: 45f), 0.07f, 0.002f);
        var knock = Strike(Band(0.3f, 60f, 260f, seed: 41), 0.04f, 0.001f);
        // The creak fills the first 0.5 s; the thump and knock land together at 0.45 s, just
        // before it ends, and finish at 0.75 s, inside the 0.8 s buffer.
        var door = Synth.Silence(length);
        Synth.MixInto(door, Synth.Normalize(creak), gain: 0.35f);
        Synth.MixInto(door, thump, 0.45f, gain: 0.9f);
        return Synth.MixInto(door, Synth.Normalize(knock), 0.45f, gain: 0.6f);
    }

    private static float[] MakeWipe()
    {
        var wipe = Synth.Shape(Band(0.32f, 1800f, 7000f, seed: 7), new Envelope(0.12f, 0.1f, 0.3f, 0.1f));
        // The buffer must hold the later bell, which starts at 0.29 s and lasts 0.65 s, ending at
        // 0.94 s.
        var sparkle = Synth.Silence(0.95f);
        Synth.MixInto(sparkle, Synth.Normalize(wipe), gain: 0.45f);
        Synth.MixInto(sparkle, Bell(Synth.MidiToFrequency(88), 0.6f, 0.2f), 0.2f, gain: 0.6f);
        return Synth.MixInto(sparkle, Bell(Synth.MidiToFrequency(95), 0.65f, 0.25f), 0.29f, gain: 0.5f);
    }

    private static float[] MakeChime()
    {
        var chime = Synth.Silence(1.4f);
        var notes = new[] { (72, 0f, 0.35f, 0.7f), (76, 0.08f, 0.35f, 0.7f), (79, 0.16f, 0.4f, 0.75f), (84, 0.26f, 0.6f, 1f) };
        // Each bell gets only the time left after its start, so they end together with the buffer:
        // the last, at 0.26 s, lasts 1.14 s.
        foreach (var (note, at, tau, gain) in notes)
            Synth.MixInto(chime, Bell(Synth.MidiToFrequency(note), 1.4f - at, tau), at, gain);
        return chime;
    }

    private static float[] MakeCoin()
    {
        var coin = Synth.Silence(0.45f);
        // At 0.08 s this note is still at about a fifth of its level, so it relies on the short
        // fade at the end of Strike to stop without a click.
        var first = Strike(Synth.Tone(Waveform.Triangle, Synth.MidiToFrequency(83), 0.08f), 0.05f, 0.001f);
        var second = Strike(Synth.Tone(Waveform.Triangle, Synth.MidiToFrequency(88), 0.38f), 0.12f, 0.001f);
        var glint = Strike(Synth.Tone(Waveform.Sine, Synth.MidiToFrequency(100), 0.2f), 0.05f, 0.001f);
        Synth.MixInto(coin, first);
        // Starting at 0.07 s overlaps the first note by 10 ms, so there is no gap, and 0.38 s more
        // reaches the buffer's end at 0.45 s.
        Synth.MixInto(coin, second, 0.07f);
        return Synth.MixInto(coin, glint, 0.07f, gain: 0.2f);
    }
}
