#if AUDIO_CHECK
using System.Diagnostics;
using Restorer.Engine.Audio;
using Restorer.Engine.Logging;

// Plays a synthesised chime and a streamed loop through the chosen backend for a few seconds, so the device
// path (sound aliases, music streams from memory, pan, pause, close) can be heard or at least run by hand.
EngineLog.ConsoleEnabled = true;
var forceNull = args.Contains("--no-audio");
var seconds = args.Length > 0 && float.TryParse(args[^1], out var s) ? s : 3f;
using var backend = AudioSystem.ChooseBackend(forceNull);
Console.WriteLine($"backend: {backend.Name}");

const float bar = 2f;
var notes = new List<SynthNote>();
int[] melody = { 72, 76, 79, 76, 74, 77, 81, 77 };
for (var i = 0; i < melody.Length; i++)
    notes.Add(new SynthNote(i * bar / 8, bar / 8 * 0.8f, Synth.MidiToFrequency(melody[i]), Waveform.Triangle, 0.25f, new Envelope(0.01f, 0.08f, 0.6f, 0.15f)));
notes.Add(new SynthNote(0f, bar / 2, Synth.MidiToFrequency(48), Waveform.Saw, 0.2f, new Envelope(0.01f, 0.2f, 0.5f, 0.2f)));
notes.Add(new SynthNote(bar / 2, bar / 2, Synth.MidiToFrequency(53), Waveform.Saw, 0.2f, new Envelope(0.01f, 0.2f, 0.5f, 0.2f)));
var loop = Synth.Normalize(Synth.LowPass(Synth.Render(notes, bar, loop: true), 4000f), 0.7f);
var music = new AudioClip("loop", loop, streamed: true);
var chime = new AudioClip("chime", Synth.Normalize(Synth.Shape(Synth.Mix(
    Synth.Tone(Waveform.Sine, 1046.5f, 1f, 0.6f),
    Synth.Tone(Waveform.Sine, 1568f, 1f, 0.3f)), new Envelope(0.005f, 0.1f, 0.4f, 0.8f))));
File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "audiocheck-loop.wav"), music.EncodeWav());

foreach (var empty in new[] { new AudioClip("empty", Array.Empty<float>()), new AudioClip("empty stream", Array.Empty<float>(), streamed: true) })
{
    var voice = backend.Start(empty, new AudioVoiceState(1f, 1f, 0f, false, false));
    backend.Apply(voice, new AudioVoiceState(1f, 0f, 0f, true, false));
    backend.Update();
    backend.Stop(voice);
}

var musicVoice = backend.Start(music, new AudioVoiceState(0.6f, 1f, 0f, false, true));
var clock = Stopwatch.StartNew();
var lastChime = -1f;
var chimes = 0;
while (clock.Elapsed.TotalSeconds < seconds)
{
    var t = (float)clock.Elapsed.TotalSeconds;
    if (t - lastChime >= 0.75f)
    {
        lastChime = t;
        var pan = chimes++ % 2 == 0 ? -1f : 1f;
        backend.Start(chime, new AudioVoiceState(0.5f, 1f + 0.1f * chimes, pan, false, false));
    }

    backend.Apply(musicVoice, new AudioVoiceState(0.6f, 1f, MathF.Sin(t), t is > 1.5f and < 2f, true));
    backend.Update();
    Thread.Sleep(16);
}

backend.Stop(musicVoice);
Console.WriteLine($"played {chimes} chimes over {seconds} s; loop written to {Path.Combine(Path.GetTempPath(), "audiocheck-loop.wav")}");
#endif
