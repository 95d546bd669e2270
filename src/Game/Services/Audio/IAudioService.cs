namespace Restorer.Services.Audio;

/// <summary>Sounds and music of the game: sound data by name, pooled emitters, the mixer's volumes and snapshots.</summary>
public interface IAudioService
{
    /// <summary>Loads every sound data asset of the local audio label, then the mixer.</summary>
    Task LocalWarmUp();

    /// <summary>Creates the emitter pool, whose parent survives scene loads.</summary>
    void Initialize();

    /// <summary>Glides the mixer to the snapshot named like <paramref name="snapshot"/> over its configured time.</summary>
    void TransitTo(AudioSnapshot snapshot);

    /// <summary>The shared builder holding the warmed-up sound named like the member; unchanged for "None" or an unknown name.</summary>
    AudioBuilder CreateLocalSound<T>(T audioEnum) where T : struct, Enum;

    /// <summary>As <see cref="CreateLocalSound{T}"/>, loading the sound data by its address when it is not held yet.</summary>
    Task<AudioBuilder> CreateRemoteSound<T>(T audioEnum) where T : struct, Enum;

    /// <summary>Sets the group's volume from 0..1 on a linear decibel scale (0 is -80 dB, 1 is 0 dB).</summary>
    void SetVolume(AudioGroup group, float value);

    /// <summary>The group's volume in 0..1; 0 when the mixer has no such parameter.</summary>
    float GetVolume(AudioGroup group);
}
