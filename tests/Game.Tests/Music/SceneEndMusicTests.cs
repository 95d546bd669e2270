/*
 * Checks that disposing the gameplay flow silences the music of its scene, using the real audio
 * service and launcher over a null backend. The test registers a mixer and one looping candidate
 * track as assets, warms the service up, starts the launcher from a small scope and then disposes
 * the flow alone.
 */
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.Content.Audio;
using Restorer.Engine.Audio;
using Restorer.Engine.Injection;
using Restorer.Game.Tests.Audio;
using Restorer.Game.Tests.Gameplay;
using Restorer.Services.Audio;
using Restorer.World.Gameplay;
using Restorer.World.Tools;

namespace Restorer.Game.Tests.Music;

public sealed class SceneEndMusicTests : IDisposable
{
    private readonly GameplayFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_end_of_a_gameplay_scene_stops_its_music_for_good()
    {
        var assets = _f.Runtime.Assets;
        var mixer = GameMixer.Build();
        assets.Add(AudioContent.MixerKey, () => mixer);
        // Keyed by the enum member's name and labelled as local audio data, so that the warm-up
        // below can find it.
        assets.Add(nameof(MusicType.MainTheme), () => new AudioData { Clip = AudioHarness.Clip(0.5f), MixerGroup = mixer.FindGroup("Music") },
            AssetLabel.LocalAudioData);
        var config = new AudioConfig
        {
            AudioMixerRef = assets.ReferenceTo(AudioContent.MixerKey), DefaultCapacity = 2, MaxPoolSize = 4,
            MaxSoundInstances = 3, AudioEmitterTemplate = EmitterTemplate.Build(),
        };
        var audio = new AudioService(new AssetProvider(assets), config, _f.Runtime.Audio, _f.Runtime.Scenes, _f.Runtime.Clock);
        audio.Initialize();
        var warmUp = audio.LocalWarmUp();
        _f.Step(5);
        // The task is checked, not awaited: the five steps above must be enough to finish it.
        Assert.True(warmUp.IsCompletedSuccessfully);

        var builder = new ContainerBuilder();
        builder.RegisterInstance<IAudioService>(audio);
        builder.RegisterInstance(new MusicConfiguration { MusicList = { MusicType.MainTheme } });
        builder.Register<MusicLauncher>(Lifetime.Single).AsSelf();
        builder.Register<GameplayFlow>(Lifetime.Single).AsSelf();
        using var scene = builder.Build(_f.Scope);
        scene.Resolve<MusicLauncher>().Initialize();
        _f.Step();
        var backend = (NullAudioBackend)_f.Runtime.Audio.Backend;
        Assert.Single(backend.Voices);

        // The scope itself stays open until the method returns, so the silence checked below comes
        // from disposing the flow and not from disposing the launcher's scope.
        scene.Resolve<GameplayFlow>().Dispose();
        _f.Step(20);

        // Looked at after twenty more steps, so a successor started in the meantime would show up
        // as a voice too.
        Assert.Empty(backend.Voices);
    }
}
