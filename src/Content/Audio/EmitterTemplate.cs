using Restorer.Engine.Audio;
using Restorer.Engine.Scenes;
using Restorer.Services.Audio;

namespace Restorer.Content.Audio;

/// <summary>The object every pooled sound plays from: an audio source and the emitter that drives it.</summary>
public static class EmitterTemplate
{
    public static AudioEmitter Build()
    {
        SceneObject.CreateTemplate("AudioEmitter")
            .With(new AudioSource { MinDistance = 1.5f, MaxDistance = 30f })
            .With(out AudioEmitter emitter);
        return emitter;
    }
}
