using Restorer.Engine.Audio;

namespace Restorer.Content.Audio;

/// <summary>
/// The game's mixer: "Music" and "SFX" under the master, their volumes exposed as "MusicVolume" and
/// "SFXVolume". Music goes through a ducking bus that the snapshots move, so a snapshot never fights the
/// volumes the player chose.
/// </summary>
public static class GameMixer
{
    public const string DuckParameter = "MusicDuckVolume";

    /// <summary>How far the "Window" snapshot lowers the music, in decibels.</summary>
    public const float WindowDuckDb = -8f;

    public static AudioMixer Build()
    {
        var mixer = new AudioMixer("GameMixer");
        var duck = mixer.CreateGroup("MusicDuck", volumeParameter: DuckParameter);
        mixer.CreateGroup("Music", duck, "MusicVolume");
        mixer.CreateGroup("SFX", volumeParameter: "SFXVolume");
        mixer.AddSnapshot("Normal", new Dictionary<string, float> { [DuckParameter] = 0f });
        mixer.AddSnapshot("Window", new Dictionary<string, float> { [DuckParameter] = WindowDuckDb });
        return mixer;
    }
}
