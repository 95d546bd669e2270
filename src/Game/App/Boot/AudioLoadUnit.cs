/*
 * Initialises the audio service, then awaits its local warm-up. Initialize runs synchronously, so
 * it has returned before the boot's other parallel units wait on anything here.
 */
using Restorer.Services.Audio;

namespace Restorer.App.Boot;

/// <summary>Boot group: the audio service and its local sounds.</summary>
public sealed class AudioLoadUnit
{
    private readonly IAudioService _audioService;

    public AudioLoadUnit(IAudioService audioService)
    {
        _audioService = audioService;
    }

    public string DescriptionToken => "AudioLoading";

    public async Task LoadAsync(IProgress<float>? progress = null)
    {
        _audioService.Initialize();
        progress?.Report(0.7f);
        await _audioService.LocalWarmUp();
        progress?.Report(1f);
    }
}
