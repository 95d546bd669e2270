using System.Runtime.InteropServices;
using Raylib_cs;

namespace Restorer.Engine.Audio;

/// <summary>
/// Plays through the audio device. A clip is uploaded once as a sound and every voice plays an alias of it;
/// a streamed clip is kept as WAV bytes in native memory and each voice decodes its own music stream from them.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, (nint Data, int Length)> _streams = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    // Stopped aliases of each uploaded sound, played again by its next voice instead of made anew.
    private readonly Dictionary<AudioClip, Stack<Voice>> _spareSounds = new(ReferenceEqualityComparer.Instance);
    private int _nextHandle = 1;
    private bool _disposed;

    private RaylibAudioBackend()
    {
    }

    public string Name => "raylib";

    /// <summary>Opens the default audio device; null, with the reason, when there is none or the native library is missing.</summary>
    public static RaylibAudioBackend? TryOpen(out string failure)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                failure = "no audio device";
                return null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            failure = "native audio library unavailable: " + e.Message;
            return null;
        }

        failure = "";
        return new RaylibAudioBackend();
    }

    public int Start(AudioClip clip, AudioVoiceState state)
    {
        // An empty clip has no device buffer to alias or decode; its voice keeps its handle and stays silent.
        var voice = clip.FrameCount == 0 ? new Voice { Silent = true } : clip.Streamed ? LoadMusic(clip) : LoadSound(clip);
        if (!voice.Silent)
        {
            SetLevels(voice, state);
            if (voice.IsMusic) Raylib.PlayMusicStream(voice.Music);
            else Raylib.PlaySound(voice.Sound);
            SetPaused(voice, IsHeld(state));
        }

        var handle = _nextHandle++;
        _voices.Add(handle, voice);
        return handle;
    }

    public void Apply(int handle, AudioVoiceState state)
    {
        if (!_voices.TryGetValue(handle, out var voice) || voice.Silent) return;
        SetLevels(voice, state);
        SetPaused(voice, IsHeld(state));
    }

    public void Stop(int handle)
    {
        if (!_voices.Remove(handle, out var voice)) return;
        if (voice.Silent || voice.IsMusic || voice.Clip == null)
        {
            Release(voice);
            return;
        }

        Raylib.StopSound(voice.Sound);
        voice.Paused = false;
        if (!_spareSounds.TryGetValue(voice.Clip, out var spares)) _spareSounds.Add(voice.Clip, spares = new Stack<Voice>());
        spares.Push(voice);
    }

    public void Update()
    {
        foreach (var voice in _voices.Values)
        {
            if (voice.Paused || voice.Silent) continue;
            if (voice.IsMusic) Raylib.UpdateMusicStream(voice.Music);
            else if (voice.Loop && !Raylib.IsSoundPlaying(voice.Sound)) Raylib.PlaySound(voice.Sound);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var voice in _voices.Values) Release(voice);
        _voices.Clear();
        foreach (var spares in _spareSounds.Values)
        {
            foreach (var voice in spares) Release(voice);
        }

        _spareSounds.Clear();
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        foreach (var (data, _) in _streams.Values) NativeMemory.Free((void*)data);
        _streams.Clear();
        Raylib.CloseAudioDevice();
    }

    // A zero rate stalls the device's resampler; the voice's clock stands still then, so hold it paused.
    private static bool IsHeld(AudioVoiceState state) => state.Paused || !(state.Pitch > 0f);

    private static void SetLevels(Voice voice, AudioVoiceState state)
    {
        var volume = float.IsNaN(state.Volume) ? 0f : Math.Clamp(state.Volume, 0f, 1f);
        var pitch = state.Pitch > 0f ? Math.Clamp(state.Pitch, 0.01f, 8f) : 1f;
        // This device's pan runs from 1 on the left to 0 on the right, 0.5 in the middle.
        var pan = 0.5f - Math.Clamp(float.IsNaN(state.Pan) ? 0f : state.Pan, -1f, 1f) * 0.5f;
        voice.Loop = state.Loop;
        if (voice.IsMusic)
        {
            voice.Music.Looping = state.Loop;
            Raylib.SetMusicVolume(voice.Music, volume);
            Raylib.SetMusicPitch(voice.Music, pitch);
            Raylib.SetMusicPan(voice.Music, pan);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, volume);
            Raylib.SetSoundPitch(voice.Sound, pitch);
            Raylib.SetSoundPan(voice.Sound, pan);
        }
    }

    private static void SetPaused(Voice voice, bool paused)
    {
        if (paused == voice.Paused) return;
        voice.Paused = paused;
        if (voice.IsMusic)
        {
            if (paused) Raylib.PauseMusicStream(voice.Music);
            else Raylib.ResumeMusicStream(voice.Music);
        }
        else
        {
            if (paused) Raylib.PauseSound(voice.Sound);
            else Raylib.ResumeSound(voice.Sound);
        }
    }

    private Voice LoadSound(AudioClip clip)
    {
        if (_spareSounds.TryGetValue(clip, out var spares) && spares.TryPop(out var spare)) return spare;
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", clip.EncodeWav());
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            _sounds.Add(clip, sound);
        }

        return Raylib.IsSoundValid(sound) ? new Voice { Sound = Raylib.LoadSoundAlias(sound), Clip = clip } : new Voice { Silent = true };
    }

    private Voice LoadMusic(AudioClip clip)
    {
        if (!_streams.TryGetValue(clip, out var stream))
        {
            // The decoder reads straight from this buffer for as long as any stream of it plays.
            var wav = clip.EncodeWav();
            var data = NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(data, wav.Length));
            stream = ((nint)data, wav.Length);
            _streams.Add(clip, stream);
        }

        var fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(fileType, (byte*)stream.Data, stream.Length);
        return Raylib.IsMusicValid(music) ? new Voice { IsMusic = true, Music = music } : new Voice { Silent = true };
    }

    private static void Release(Voice voice)
    {
        if (voice.Silent) return;
        if (voice.IsMusic)
        {
            Raylib.StopMusicStream(voice.Music);
            Raylib.UnloadMusicStream(voice.Music);
        }
        else
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
    }

    private sealed class Voice
    {
        public AudioClip? Clip;
        public bool Silent;
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
        public bool Loop;
        public bool Paused;
    }
}
