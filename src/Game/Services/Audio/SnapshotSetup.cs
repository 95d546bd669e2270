namespace Restorer.Services.Audio;

/// <summary>How long the mixer takes to glide to one snapshot.</summary>
[Serializable]
public sealed class SnapshotSetup
{
    private float _transitionTime;

    public AudioSnapshot Type { get; set; }

    /// <summary>Seconds of real time; at least 0.</summary>
    public float TransitionTime { get => _transitionTime; set => _transitionTime = MathF.Max(0f, value); }
}
