namespace Restorer.Engine.Audio;

/// <summary>A named set of parameter values the mixer can glide to.</summary>
public sealed class AudioMixerSnapshot
{
    internal AudioMixerSnapshot(AudioMixer mixer, string name, IReadOnlyDictionary<string, float> values)
    {
        Mixer = mixer;
        Name = name;
        Values = values;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }

    /// <summary>Decibel value per parameter name.</summary>
    public IReadOnlyDictionary<string, float> Values { get; }

    /// <summary>Glides the mixer to this snapshot over <paramref name="seconds"/> of real time.</summary>
    public void TransitionTo(float seconds) => Mixer.TransitionTo(this, seconds);

    public override string ToString() => Name;
}
