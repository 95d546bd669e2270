namespace Restorer.Engine.Audio;

/// <summary>
/// Groups in a tree under <see cref="Master"/>, exposed float parameters in decibels that drive the groups'
/// volumes, and named snapshots to glide between. A value set with <see cref="SetFloat"/> holds against
/// snapshots until <see cref="ClearFloat"/> hands the parameter back to them, so a transition never undoes a
/// volume the player chose.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The quietest volume; at or below it a group is silent.</summary>
    public const float MinDb = -80f;

    public const float MaxDb = 20f;

    private readonly Dictionary<string, AudioMixerGroup> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Parameter> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerSnapshot> _snapshots = new(StringComparer.Ordinal);
    private Transition? _transition;

    public AudioMixer(string name = "Mixer", string? masterVolumeParameter = "MasterVolume")
    {
        Name = name;
        Master = AddGroup("Master", null, masterVolumeParameter);
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }

    /// <summary>The snapshot of the last transition, reached or under way; null before the first.</summary>
    public AudioMixerSnapshot? CurrentSnapshot { get; private set; }

    public IEnumerable<string> ParameterNames => _parameters.Keys;

    /// <summary>A mixer with "Music" and "SFX" under the master, exposed as "MusicVolume" and "SFXVolume" ("MasterVolume" for the master).</summary>
    public static AudioMixer CreateDefault(string name = "Mixer")
    {
        var mixer = new AudioMixer(name);
        mixer.CreateGroup("Music", volumeParameter: "MusicVolume");
        mixer.CreateGroup("SFX", volumeParameter: "SFXVolume");
        return mixer;
    }

    /// <summary>10^(dB/20), and 0 at or below <see cref="MinDb"/>.</summary>
    public static float DbToLinear(float db) => db <= MinDb ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>The inverse of <see cref="DbToLinear"/>, giving <see cref="MinDb"/> for silence.</summary>
    public static float LinearToDb(float linear) => linear <= 0f ? MinDb : MathF.Max(MinDb, 20f * MathF.Log10(linear));

    /// <summary>Adds a group under <paramref name="parent"/> (the master when null), its volume exposed as <paramref name="volumeParameter"/> when given.</summary>
    public AudioMixerGroup CreateGroup(string name, AudioMixerGroup? parent = null, string? volumeParameter = null)
    {
        if (parent != null && parent.Mixer != this) throw new ArgumentException($"Group '{parent.Name}' belongs to another mixer.", nameof(parent));
        return AddGroup(name, parent ?? Master, volumeParameter);
    }

    public AudioMixerGroup? FindGroup(string name) => _groups.GetValueOrDefault(name);

    /// <summary>Sets an exposed parameter (decibels, held within -80..20); false when there is none by that name or the value is not a number.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!_parameters.TryGetValue(name, out var parameter) || float.IsNaN(value)) return false;
        parameter.Override = Math.Clamp(value, MinDb, MaxDb);
        return true;
    }

    /// <summary>Reads an exposed parameter; false (and 0) when there is none by that name.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (_parameters.TryGetValue(name, out var parameter))
        {
            value = parameter.Value;
            return true;
        }

        value = 0f;
        return false;
    }

    /// <summary>Drops a value set by <see cref="SetFloat"/>, so the parameter follows the snapshots again.</summary>
    public bool ClearFloat(string name)
    {
        if (!_parameters.TryGetValue(name, out var parameter)) return false;
        parameter.Override = null;
        return true;
    }

    /// <summary>Adds a snapshot of decibel values; every name must be an exposed parameter.</summary>
    public AudioMixerSnapshot AddSnapshot(string name, IReadOnlyDictionary<string, float> values)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_snapshots.ContainsKey(name)) throw new ArgumentException($"Mixer '{Name}' already has a snapshot '{name}'.", nameof(name));
        var copy = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var (parameter, value) in values)
        {
            if (!_parameters.ContainsKey(parameter))
                throw new ArgumentException($"Snapshot '{name}' of mixer '{Name}' names '{parameter}', which is not an exposed parameter.", nameof(values));
            if (float.IsNaN(value)) throw new ArgumentException($"Snapshot '{name}' of mixer '{Name}' gives '{parameter}' no number.", nameof(values));
            copy[parameter] = Math.Clamp(value, MinDb, MaxDb);
        }

        var snapshot = new AudioMixerSnapshot(this, name, copy);
        _snapshots.Add(name, snapshot);
        return snapshot;
    }

    public AudioMixerSnapshot? FindSnapshot(string name) => _snapshots.GetValueOrDefault(name);

    /// <summary>Glides every parameter the snapshot names from where it is now to the snapshot's value over <paramref name="seconds"/>; at once when 0 or less.</summary>
    public void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        if (snapshot.Mixer != this) throw new ArgumentException($"Snapshot '{snapshot.Name}' belongs to another mixer.", nameof(snapshot));
        CurrentSnapshot = snapshot;
        var from = snapshot.Values.Keys.ToDictionary(key => key, key => _parameters[key].SnapshotValue, StringComparer.Ordinal);
        _transition = new Transition(snapshot, from, float.IsNaN(seconds) ? 0f : MathF.Max(0f, seconds));
        Update(0f);
    }

    /// <summary>Advances a running transition by real seconds; the audio system calls it once per frame.</summary>
    public void Update(float unscaledDeltaTime)
    {
        if (_transition is not { } transition) return;
        transition.Elapsed += MathF.Max(0f, unscaledDeltaTime);
        var t = transition.Duration <= 0f ? 1f : MathF.Min(1f, transition.Elapsed / transition.Duration);
        foreach (var (name, target) in transition.Snapshot.Values)
        {
            var start = transition.From[name];
            _parameters[name].SnapshotValue = start + (target - start) * t;
        }

        if (t >= 1f) _transition = null;
    }

    private AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent, string? volumeParameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_groups.ContainsKey(name)) throw new ArgumentException($"Mixer '{Name}' already has a group '{name}'.", nameof(name));
        if (volumeParameter != null && _parameters.ContainsKey(volumeParameter))
            throw new ArgumentException($"Mixer '{Name}' already exposes '{volumeParameter}'.", nameof(volumeParameter));
        var group = new AudioMixerGroup(this, name, parent, volumeParameter);
        _groups.Add(name, group);
        if (volumeParameter != null) _parameters.Add(volumeParameter, new Parameter());
        return group;
    }

    private sealed class Parameter
    {
        public float SnapshotValue;
        public float? Override;
        public float Value => Override ?? SnapshotValue;
    }

    private sealed class Transition(AudioMixerSnapshot snapshot, Dictionary<string, float> from, float duration)
    {
        public AudioMixerSnapshot Snapshot { get; } = snapshot;
        public Dictionary<string, float> From { get; } = from;
        public float Duration { get; } = duration;
        public float Elapsed;
    }
}
