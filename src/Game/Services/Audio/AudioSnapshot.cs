namespace Restorer.Services.Audio;

/// <summary>Mixer snapshots, found in the mixer by the member's name.</summary>
public enum AudioSnapshot
{
    Normal = 0,
    Window = 1,
}
