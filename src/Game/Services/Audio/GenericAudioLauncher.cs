using System.Numerics;

namespace Restorer.Services.Audio;

/// <summary>Plays the local sound of one member of a sound enumeration.</summary>
public class GenericAudioLauncher<T> : AudioLauncher where T : struct, Enum
{
    public T _audioType;

    public override void Play()
        => AudioService?.CreateLocalSound(_audioType).WithPosition(_target?.Position ?? Vector3.Zero).Play();
}
