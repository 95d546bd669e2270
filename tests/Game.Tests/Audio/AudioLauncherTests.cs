using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Services.Audio;

namespace Restorer.Game.Tests.Audio;

public sealed class AudioLauncherTests : IDisposable
{
    private readonly AudioHarness _h = new();

    public AudioLauncherTests()
    {
        _h.Sound(nameof(SoundType.Door), _h.Beep());
        _h.Start();
    }

    public void Dispose() => _h.Dispose();

    private GenericAudioLauncher<SoundType> Spawn(bool playOnEnable)
    {
        var template = SceneObject.CreateTemplate("Door");
        var target = template.Child("Hinge", at: new Vector3(2, 0, 1));
        template.With(new GenericAudioLauncher<SoundType> { _audioType = SoundType.Door, _target = target.Transform, _playOnEnable = playOnEnable });
        var copy = _h.Runtime.Scenes.Instantiate(template, beforeActivation: o => o.GetComponent<GenericAudioLauncher<SoundType>>()!.Construct(_h.Service));
        return copy.GetComponent<GenericAudioLauncher<SoundType>>()!;
    }

    [Fact]
    public void A_launcher_plays_its_sound_at_its_target_when_switched_on()
    {
        Spawn(playOnEnable: true);

        var emitter = Assert.Single(_h.Service.Emitters);
        Assert.True(emitter.IsPlaying);
        Assert.Equal(new Vector3(2, 0, 1), emitter.Transform.Position);
    }

    [Fact]
    public void A_launcher_told_not_to_play_on_enable_waits_to_be_asked()
    {
        var launcher = Spawn(playOnEnable: false);
        Assert.Empty(_h.Service.Emitters);

        launcher.Play();
        Assert.Single(_h.Service.Emitters);
    }
}
