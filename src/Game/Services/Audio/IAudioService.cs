namespace Restorer.Services.Audio;

/// <summary>Sounds and music of the game.</summary>
public interface IAudioService
{
    void Initialize();
    Task LocalWarmUp();
}
