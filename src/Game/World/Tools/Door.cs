using System.Numerics;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Services.Audio;

namespace Restorer.World.Tools;

/// <summary>A door of a location: each use plays its sound and swings it open or shut. Every door starts closed.</summary>
public sealed class Door : Behaviour
{
    public TweenSettings<Vector3> _openSettings = new() { StartValue = Vector3.Zero, EndValue = new Vector3(0f, 90f, 0f), Duration = 0.6f };
    public TweenSettings<Vector3> _closeSettings = new() { StartValue = new Vector3(0f, 90f, 0f), EndValue = Vector3.Zero, Duration = 0.6f };
    public SoundType _soundType = SoundType.Door;
    public Transform _target = null!;

    private bool _isOpen;
    private Tween? _tween;
    private IAudioService? _audioService;

    public bool IsOpen => _isOpen;

    [Inject]
    public void Construct(IAudioService audioService) => _audioService = audioService;

    /// <summary>Toggles the door; a swing still running is cut short and the new one starts from its own start angles.</summary>
    public void Use()
    {
        _audioService?.CreateLocalSound(_soundType).WithPosition(_target.Position).Play();
        _isOpen = !_isOpen;
        var settings = _isOpen ? _openSettings : _closeSettings;
        _tween?.Stop();
        _tween = _target.TweenLocalEulerAngles(settings with { StartFromCurrent = false });
    }
}
