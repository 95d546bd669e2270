namespace Restorer.Services.Audio;

/// <summary>The mixer groups whose volumes the player sets; the name plus "Volume" is the mixer parameter.</summary>
public enum AudioGroup
{
    Music = 0,
    SFX = 1,
}
