using System.Numerics;
using Restorer.Engine.Audio;

namespace Restorer.Services.Audio;

/// <summary>How one sound plays: its clip or clips, mixer group, looping, volume, pitch, pitch growth and spatial blend.</summary>
[Serializable]
public sealed class AudioData
{
    private float _volume = 0.5f;
    private float _pitch = 1f;
    private int _maxPitchGrow;
    private float _pitchStep;
    private float _pitchLifetime;
    private float _effect3D;

    /// <summary>Pick a clip at random from <see cref="RandomClips"/> instead of playing <see cref="Clip"/>.</summary>
    public bool RandomClip { get; set; }

    public AudioClip? Clip { get; set; }

    public AudioClip[]? RandomClips { get; set; }

    /// <summary>The mixer group the sound goes through.</summary>
    public AudioMixerGroup? MixerGroup { get; set; }

    public bool Loop { get; set; }

    /// <summary>Counts against the cap of frequent sounds playing at once.</summary>
    public bool FrequentSound { get; set; }

    /// <summary>Play as a one-shot on top of the source instead of replacing its clip.</summary>
    public bool PlayOneShot { get; set; }

    /// <summary>Pick the volume from <see cref="VolumeRange"/> instead of <see cref="Volume"/>.</summary>
    public bool RandomVolume { get; set; }

    /// <summary>0..1.</summary>
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Lowest (X) and highest (Y) volume.</summary>
    public Vector2 VolumeRange { get; set; } = new(0.4f, 0.5f);

    /// <summary>Pick the pitch from <see cref="PitchRange"/> instead of <see cref="Pitch"/>.</summary>
    public bool RandomPitch { get; set; }

    /// <summary>0..2.</summary>
    public float Pitch { get => _pitch; set => _pitch = Math.Clamp(value, 0f, 2f); }

    /// <summary>Lowest (X) and highest (Y) pitch.</summary>
    public Vector2 PitchRange { get; set; } = new(0.9f, 1.1f);

    /// <summary>Most pitch steps a kept emitter takes on repeated plays; 0 turns pitch growth off.</summary>
    public int MaxPitchGrow { get => _maxPitchGrow; set => _maxPitchGrow = Math.Max(0, value); }

    /// <summary>Pitch added per step.</summary>
    public float PitchStep { get => _pitchStep; set => _pitchStep = MathF.Max(0f, value); }

    /// <summary>Seconds of game time a raised pitch lasts without another play.</summary>
    public float PitchLifetime { get => _pitchLifetime; set => _pitchLifetime = MathF.Max(0f, value); }

    /// <summary>Spatial blend: 0 flat, 1 fully positional.</summary>
    public float Effect3D { get => _effect3D; set => _effect3D = Math.Clamp(value, 0f, 1f); }
}
