using Restorer.Engine.Injection;
using Restorer.Engine.Storage;
using Restorer.Services.Audio;

namespace Restorer.UI.Widgets;

/// <summary>
/// The player's music volume, effects volume and look sensitivity, kept in the preferences; the volumes are
/// handed to the audio service again whenever a gameplay scene starts.
/// </summary>
public sealed class SettingsService : IInitializable
{
    public const string MusicKey = "Settings_Music";
    public const string EffectsSoundsKey = "Settings_EffectsSounds";
    public const string SensitivityKey = "Settings_Sensitivity";
    public const float MinSensitivity = 0.01f;
    public const float MaxSensitivity = 1f;

    private readonly IAudioService _audioService;
    private readonly IPreferences _preferences;

    public SettingsService(IAudioService audioService, IPreferences preferences)
    {
        _audioService = audioService;
        _preferences = preferences;
    }

    /// <summary>Applies the stored volumes (an absent one keeps the mixer's default) and stores 1 as the sensitivity on a first start.</summary>
    public void Initialize()
    {
        if (_preferences.HasKey(MusicKey)) SetVolume(AudioGroup.Music, _preferences.GetFloat(MusicKey));
        if (_preferences.HasKey(EffectsSoundsKey)) SetVolume(AudioGroup.SFX, _preferences.GetFloat(EffectsSoundsKey));
        SetSensitivity(_preferences.HasKey(SensitivityKey) ? _preferences.GetFloat(SensitivityKey) : MaxSensitivity);
    }

    /// <summary>Sets the group's volume in the audio service's units and stores it.</summary>
    public void SetVolume(AudioGroup group, float value)
    {
        _audioService.SetVolume(group, value);
        _preferences.SetFloat(group == AudioGroup.Music ? MusicKey : EffectsSoundsKey, value);
    }

    /// <summary>The audio service's current volume of the group, which may differ from the stored one.</summary>
    public float GetVolume(AudioGroup group) => _audioService.GetVolume(group);

    /// <summary>Stores the sensitivity clamped to 0.01..1.</summary>
    public void SetSensitivity(float value)
    {
        var clamped = float.IsNaN(value) ? MinSensitivity : Math.Clamp(value, MinSensitivity, MaxSensitivity);
        _preferences.SetFloat(SensitivityKey, clamped);
    }

    /// <summary>The stored sensitivity, read at every call; 0 when none is stored.</summary>
    public float GetSensitivity() => _preferences.GetFloat(SensitivityKey);
}
