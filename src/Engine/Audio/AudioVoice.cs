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
    public AudioClip Clip { get; private set; }
    public bool OneShot { get; private set; }
    public float VolumeScale { get; private set; }

    /// <summary>Makes an ended voice of the same source sound again, from the start of <paramref name="clip"/>.</summary>
    public void Reuse(AudioClip clip, bool oneShot, float volumeScale)
    {
        Clip = clip;
        OneShot = oneShot;
        VolumeScale = volumeScale;
        Handle = 0;
        Position = 0;
        Ended = false;
    }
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
