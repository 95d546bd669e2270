/*
 * Groups pause kinds as combined flags, one set per situation; Ad differs from BeforeAd only by
 * adding Audio, and OpenWindow requests Input alone.
 */
namespace Restorer.Services.Pause;

/// <summary>The sets of pause kinds that typical situations request.</summary>
[Serializable]
public sealed class PauseConfiguration
{
    public PauseType ImportantAnimation = PauseType.Ad;
    public PauseType OpenWindow = PauseType.Input;
    public PauseType CameraMovement = PauseType.Input | PauseType.Ad | PauseType.UIInput;
    public PauseType BeforeAd = PauseType.Time | PauseType.Input | PauseType.Ad;
    public PauseType Ad = PauseType.Time | PauseType.Audio | PauseType.Input | PauseType.Ad;
}
