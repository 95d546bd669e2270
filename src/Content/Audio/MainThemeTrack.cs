/*
 * Renders the looping music clip from note tables. The first read of Clip runs Make, which renders
 * four voices in parallel, each from an iterator that turns beats into seconds and notes into
 * frequencies, then mixes, filters and normalises them. The voices share only constants and tables
 * that nothing writes to, which lets them run side by side. Chords and Roots hold one entry per
 * bar, so both must grow if Bars does.
 */
using Restorer.Engine.Audio;

namespace Restorer.Content.Audio;

/// <summary>
/// The home and order music: eight bars at 96 beats a minute in C major (C, Am, F, G, then C, Em, F, G), a
/// triangle melody over a soft detuned pad, a walking bass and a quiet shaker. Tails wrap round, so the
/// track repeats without a seam.
/// </summary>
internal static class MainThemeTrack
{
    /// <summary>
    /// One beat lasts 60 / 96 = 0.625 s, so 8 bars of 4 beats give a Length of 20 s.
    /// </summary>
    private const float Beat = 60f / 96f;
    private const int Bars = 8;
    private const float Length = Bars * 4 * Beat;

    /// <summary>
    /// Static fields initialise in textual order, so running Make here directly would find the
    /// tables below still null; Lazy puts it off until Clip is read.
    /// </summary>
    private static readonly Lazy<AudioClip> LazyClip = new(Make);

    /// <summary>
    /// Inversions keep the notes between 57 and 67, so the pad moves in small steps: from the
    /// second bar to the third only 64 changes, to 65.
    /// </summary>
    private static readonly int[][] Chords =
    {
        new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 57, 60, 65 }, new[] { 59, 62, 67 },
        new[] { 60, 64, 67 }, new[] { 59, 64, 67 }, new[] { 57, 60, 65 }, new[] { 59, 62, 67 },
    };

    private static readonly int[] Roots = { 36, 33, 29, 31, 36, 28, 29, 31 };

    // Start beat, length in beats, note.
    private static readonly (float At, float Beats, int Note)[] Melody =
    {
        (0, 1, 76), (1, 0.5f, 79), (1.5f, 0.5f, 76), (2, 1, 74), (3, 1, 72),
        (4, 0.5f, 72), (4.5f, 0.5f, 74), (5, 1, 76), (6, 1.5f, 69),
        (8, 0.5f, 69), (8.5f, 0.5f, 72), (9, 1, 77), (10, 0.5f, 76), (10.5f, 0.5f, 74), (11, 1, 72),
        (12, 1.5f, 74), (13.5f, 0.5f, 71), (14, 2, 67),
        (16, 0.5f, 76), (16.5f, 0.5f, 79), (17, 1, 84), (18, 0.5f, 83), (18.5f, 0.5f, 79), (19, 1, 76),
        (20, 1, 79), (21, 0.5f, 76), (21.5f, 0.5f, 74), (22, 1.5f, 71),
        (24, 0.5f, 69), (24.5f, 0.5f, 72), (25, 0.5f, 77), (25.5f, 0.5f, 81), (26, 1, 79), (27, 0.5f, 77), (27.5f, 0.5f, 76),
        (28, 1, 74), (29, 0.5f, 67), (29.5f, 0.5f, 71), (30, 2, 74),
    };

    public static AudioClip Clip => LazyClip.Value;

    private static AudioClip Make()
    {
        // The voices are independent, so each renders on a worker of its own; the boot waits for the slowest alone.
        var voices = new Func<float[]>[]
        {
            () => Synth.Gain(Synth.Render(MelodyNotes(), Length, loop: true), 0.55f),
            () => Synth.Gain(Synth.Render(PadNotes(), Length, loop: true), 0.45f),
            () => Synth.Gain(Synth.LowPass(Synth.Render(BassNotes(), Length, loop: true), 700f), 0.6f),
            () => Synth.Gain(Synth.HighPass(Synth.Render(ShakerNotes(), Length, loop: true, seed: 97), 5000f), 0.5f),
        };
        // Each worker writes only its own slot, so no lock is needed and the mixing order does not
        // depend on which voice finishes first.
        var rendered = new float[voices.Length][];
        Parallel.For(0, voices.Length, i => rendered[i] = voices[i]());
        var mix = Synth.Mix(rendered);
        Synth.LowPass(mix, 9000f);
        // Normalising follows the low-pass because filtering changes the peak.
        return new AudioClip("MainTheme", Synth.Normalize(mix, 0.8f), streamed: true);
    }

    private static IEnumerable<SynthNote> MelodyNotes()
    {
        var envelope = new Envelope(0.01f, 0.18f, 0.55f, 0.25f);
        foreach (var (at, beats, note) in Melody)
        {
            var start = at * Beat;
            // Holding a note for nine tenths of its time separates repeats: a one-beat note sounds
            // for 0.5625 s and leaves 0.0625 s before the next.
            var duration = beats * Beat * 0.9f;
            var frequency = Synth.MidiToFrequency(note);
            yield return new SynthNote(start, duration, frequency, Waveform.Triangle, 0.3f, envelope);
            yield return new SynthNote(start, duration, frequency * 2f, Waveform.Sine, 0.06f, envelope);
        }
    }

    private static IEnumerable<SynthNote> PadNotes()
    {
        var envelope = new Envelope(0.6f, 0.5f, 0.8f, 0.9f);
        for (var bar = 0; bar < Bars; bar++)
        foreach (var note in Chords[bar])
        {
            var frequency = Synth.MidiToFrequency(note);
            yield return new SynthNote(bar * 4 * Beat, 4 * Beat, frequency, Waveform.Sine, 0.12f, envelope);
            // The second layer is 0.4% sharp, so 220 Hz meets 220.88 Hz and the pair beats slowly,
            // a little under once a second.
            yield return new SynthNote(bar * 4 * Beat, 4 * Beat, frequency * 1.004f, Waveform.Triangle, 0.05f, envelope);
        }
    }

    private static IEnumerable<SynthNote> BassNotes()
    {
        var envelope = new Envelope(0.01f, 0.25f, 0.6f, 0.12f);
        for (var bar = 0; bar < Bars; bar++)
        {
            // The table's root is never played as it stands: a root of 36 gives 48 on beat 0, its
            // fifth 55 on beat 2 and the octave 60 on beat 3.5.
            var root = Roots[bar];
            var start = bar * 4 * Beat;
            yield return new SynthNote(start, 1.5f * Beat, Synth.MidiToFrequency(root + 12), Waveform.Triangle, 0.5f, envelope);
            yield return new SynthNote(start + 2 * Beat, 0.75f * Beat, Synth.MidiToFrequency(root + 19), Waveform.Triangle, 0.4f, envelope);
            yield return new SynthNote(start + 3.5f * Beat, 0.4f * Beat, Synth.MidiToFrequency(root + 24), Waveform.Triangle, 0.3f, envelope);
        }
    }

    private static IEnumerable<SynthNote> ShakerNotes()
    {
        var envelope = new Envelope(0.003f, 0.05f, 0f, 0.02f);
        // Eight hits a bar make 64, spaced 0.3125 s apart; odd ones fall between the beats and are
        // twice as loud.
        for (var eighth = 0; eighth < Bars * 8; eighth++)
            yield return new SynthNote(eighth * Beat / 2, 0.06f, 0f, Waveform.Noise, eighth % 2 == 1 ? 0.16f : 0.08f, envelope);
    }
}
