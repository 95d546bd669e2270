using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Restorer.App.Boot;
using Restorer.Engine.Assets;
using Restorer.Engine.Audio;
using Restorer.Services.Audio;

namespace Restorer.Content.Audio;

/// <summary>The game's sounds, music, mixer and audio configuration, as catalogue entries.</summary>
public static class AudioContent
{
    public const string MixerKey = "AudioMixer";

    /// <summary>The address of the music track, named like its music kind.</summary>
    public const string MainThemeKey = "MainTheme";

    /// <summary>The mixer entry as the configuration points at it.</summary>
    public static AssetReference MixerReference { get; } =
        new(new Guid(MD5.HashData(Encoding.UTF8.GetBytes(MixerKey))).ToString("N"), MixerKey);

    /// <summary>Adds the mixer and one sound data entry per sound, labelled for the boot's warm-up.</summary>
    public static void Register(AssetCatalogue assets)
    {
        // One mixer per catalogue, so every sound routes to the mixer this game loads.
        var mixer = new Lazy<AudioMixer>(GameMixer.Build);
        assets.Add(MixerKey, () => mixer.Value);
        // The clips are synthesised on workers from here on; a sound's first load waits for them without holding a frame.
        var clips = SoundClips.WhenReady();
        foreach (var (key, make) in Sounds)
            assets.AddAsync(key, async () =>
            {
                await clips;
                return make(mixer.Value);
            }, AssetLabel.LocalAudioData);
    }

    /// <summary>The audio section of the game configuration.</summary>
    public static AudioConfig Config() => new()
    {
        AudioMixerRef = MixerReference,
        DefaultCapacity = 8,
        MaxPoolSize = 32,
        MaxSoundInstances = 6,
        SnapshotSetups =
        {
            new SnapshotSetup { Type = AudioSnapshot.Normal, TransitionTime = 0.4f },
            new SnapshotSetup { Type = AudioSnapshot.Window, TransitionTime = 0.25f },
        },
        AudioEmitterTemplate = EmitterTemplate.Build(),
    };

    private static readonly (string Key, Func<AudioMixer, AudioData> Make)[] Sounds =
    {
        (nameof(UISoundType.UI_Click), m => new AudioData
        {
            Clip = SoundClips.Click, MixerGroup = Sfx(m), PlayOneShot = true, Volume = 0.45f,
            MaxPitchGrow = 10, PitchStep = 0.03f, PitchLifetime = 0.5f,
        }),
        (nameof(UISoundType.UI_CloseClick), m => new AudioData
        {
            Clip = SoundClips.CloseClick, MixerGroup = Sfx(m), PlayOneShot = true, Volume = 0.45f,
        }),
        (nameof(SoundType.Door), m => new AudioData
        {
            Clip = SoundClips.Door, MixerGroup = Sfx(m), Volume = 0.6f, RandomPitch = true, PitchRange = new Vector2(0.95f, 1.05f),
        }),
        (nameof(SoundType.LevelUp), m => new AudioData { Clip = SoundClips.Chime, MixerGroup = Sfx(m), Volume = 0.55f }),
        (nameof(SoundType.Pay), m => new AudioData { Clip = SoundClips.Coin, MixerGroup = Sfx(m), Volume = 0.45f }),
        (nameof(SoundType.PickUpTrash), m => new AudioData
        {
            Clip = SoundClips.Pop, MixerGroup = Sfx(m), FrequentSound = true, Volume = 0.5f,
            RandomPitch = true, PitchRange = new Vector2(0.9f, 1.15f),
        }),
        (nameof(SoundType.CleanObject), m => new AudioData { Clip = SoundClips.Wipe, MixerGroup = Sfx(m), Volume = 0.55f }),
        (nameof(SoundType.Footstep), m => new AudioData
        {
            RandomClip = true, RandomClips = SoundClips.Footsteps, MixerGroup = Sfx(m), FrequentSound = true,
            RandomVolume = true, VolumeRange = new Vector2(0.3f, 0.4f), RandomPitch = true, PitchRange = new Vector2(0.92f, 1.08f),
        }),
        (MainThemeKey, m => new AudioData { Clip = MainThemeTrack.Clip, MixerGroup = m.FindGroup("Music"), Volume = 0.5f }),
    };

    private static AudioMixerGroup? Sfx(AudioMixer mixer) => mixer.FindGroup("SFX");
}
