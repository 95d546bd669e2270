namespace Restorer.Engine.Audio;

/// <summary>One sounding clip of a source: its main playback or one of its one-shots.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        Source = source;
        Clip = clip;
        OneShot = oneShot;
        VolumeScale = volumeScale;
    }

    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    public bool OneShot { get; }
    public float VolumeScale { get; }
    public int Handle { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; set; }

    public bool Ended { get; set; }

    public bool Loop => !OneShot && Source.Loop;

    /// <summary>Moves the position on by <paramref name="seconds"/> of clip time; a loop wraps, anything else ends at the clip's end.</summary>
    public void Advance(double seconds)
    {
        var length = (double)Clip.Length;
        Position += seconds;
        if (Position < length) return;
        if (Loop && length > 0)
        {
            Position %= length;
            return;
        }

        Position = length;
        Ended = true;
    }
}
