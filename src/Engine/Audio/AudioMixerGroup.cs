namespace Restorer.Engine.Audio;

/// <summary>A bus of the mixer: sources routed here are scaled by its volume and by every parent's.</summary>
public sealed class AudioMixerGroup
{
    private readonly List<AudioMixerGroup> _children = new();

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, string? volumeParameter)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        VolumeParameter = volumeParameter;
        parent?._children.Add(this);
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }
    public IReadOnlyList<AudioMixerGroup> Children => _children;

    /// <summary>The exposed parameter that drives this group's volume; null when the volume is fixed at 0 dB.</summary>
    public string? VolumeParameter { get; }

    /// <summary>This group's own volume in decibels.</summary>
    public float VolumeDb => VolumeParameter != null && Mixer.GetFloat(VolumeParameter, out var db) ? db : 0f;

    /// <summary>The linear factor a routed sound gets: this group's volume times its parents'.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group != null; group = group.Parent) gain *= AudioMixer.DbToLinear(group.VolumeDb);
            return gain;
        }
    }

    public override string ToString() => Name;
}
