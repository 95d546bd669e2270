/*
 * Boots the whole game without a display and checks audio on the result. Once the log shows the
 * shelter scene loaded, the audio service from the boot container plays every sound, and the null
 * backend's voices show what started.
 */
using Restorer.App.Boot;
using Restorer.Content;
using Restorer.Engine.Audio;
using Restorer.Engine.Hosting;
using Restorer.Services.Audio;
using Restorer.Services.Pause;

namespace Restorer.Game.Tests.Audio;

public sealed class AudioBootTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-audio-boot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The host is disposed at the end of the test method, so the folder is no longer in use
        // when it is deleted here.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void After_boot_every_sound_plays_from_the_surviving_pool_and_the_audio_pause_holds_it()
    {
        using var host = HeadlessHost.Start(_dir, GameContent.Install, GameContent.BootScene);
        Assert.True(host.StepUntil(() => host.Log.Lines.Any(l => l.Contains("Scene '2_Shelter' loaded")), 30), string.Join("\n", host.Log.Lines));
        var root = host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).Single().Container!;
        var audio = root.Resolve<IAudioService>();
        var backend = (NullAudioBackend)host.Runtime.Audio.Backend;
        // Voices that the boot itself opened are counted first, so the check below sees only those
        // added by the two loops.
        var before = backend.Voices.Count;

        foreach (var sound in Enum.GetValues<SoundType>()) audio.CreateLocalSound(sound).Play();
        foreach (var sound in Enum.GetValues<UISoundType>()) audio.CreateLocalSound(sound).Play();

        Assert.Equal(before + 8, backend.Voices.Count);
        // The pool must sit in the persistent scene, which is why it outlives the change from the
        // boot scene.
        var pool = host.Runtime.Scenes.PersistentScene.RootObjects.Single(o => o.Name == AudioService.PoolName);
        Assert.Contains(pool.Transform.Children, c => c.SceneObject.ActiveSelf);

        root.Resolve<IPauseService>().Pause(PauseType.Audio);
        Assert.True(host.Runtime.Audio.Paused);
    }
}
