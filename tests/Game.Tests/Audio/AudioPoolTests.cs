using Restorer.Services.Audio;

namespace Restorer.Game.Tests.Audio;

public sealed class AudioPoolTests : IDisposable
{
    private readonly AudioHarness _h = new(maxPoolSize: 1);

    public void Dispose() => _h.Dispose();

    [Fact]
    public void The_pool_parent_survives_scene_loads_and_its_sounds_play_on()
    {
        _h.Sound("Long", _h.Beep(seconds: 3f));
        _h.Start();
        var emitter = _h.PlayTaken("Long");
        var parent = emitter.Transform.Parent!.SceneObject;

        _h.LoadScene("Second");

        Assert.Equal(AudioService.PoolName, parent.Name);
        Assert.False(parent.IsDestroyed);
        Assert.Same(_h.Runtime.Scenes.PersistentScene, parent.Scene);
        Assert.True(emitter.IsPlaying);
        _h.StepSeconds(3.2f);
        Assert.Same(parent.Transform, emitter.Transform.Parent);
        Assert.False(emitter.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Emitters_beyond_the_pool_size_are_destroyed_when_handed_back()
    {
        _h.Start();
        var a = _h.Service.GetEmitter();
        var b = _h.Service.GetEmitter();

        _h.Service.Release(a);
        _h.Service.Release(b);
        _h.Step();

        Assert.Empty(_h.Service.Emitters);
        Assert.Single(new[] { a, b }, e => e.SceneObject.IsDestroyed);
    }
}
