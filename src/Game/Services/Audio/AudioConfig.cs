using Restorer.Engine.Assets;

namespace Restorer.Services.Audio;

/// <summary>The audio section of the game configuration: the mixer, the emitter pool, the frequent-sound cap and the snapshots.</summary>
[Serializable]
public sealed class AudioConfig
{
    private int _defaultCapacity = 10;
    private int _maxPoolSize = 100;
    private int _maxSoundInstances = 10;

    /// <summary>The mixer, loaded at warm-up.</summary>
    public AssetReference? AudioMixerRef { get; set; }

    /// <summary>Initial capacity of the emitter pool.</summary>
    public int DefaultCapacity { get => _defaultCapacity; set => _defaultCapacity = Math.Max(0, value); }

    /// <summary>Most idle emitters the pool keeps.</summary>
    public int MaxPoolSize { get => _maxPoolSize; set => _maxPoolSize = Math.Max(1, value); }

    /// <summary>Most frequent sounds playing at once; a newer one pushes the oldest out.</summary>
    public int MaxSoundInstances { get => _maxSoundInstances; set => _maxSoundInstances = Math.Max(0, value); }

    public List<SnapshotSetup> SnapshotSetups { get; set; } = new();

    /// <summary>The component on the emitter template; each pooled emitter is a copy of its object.</summary>
    public AudioEmitter? AudioEmitterTemplate { get; set; }
}
