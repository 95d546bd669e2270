using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Locations;

/// <summary>Applies <see cref="SceneLighting"/>'s ambient to the game's render pipeline when enabled.</summary>
public sealed class AmbientLighting : Behaviour
{
    protected override void OnEnable()
    {
        if (SceneObject.Scene?.Manager.Services?.GetService(typeof(RenderPipeline)) is RenderPipeline pipeline)
            SceneLighting.Apply(pipeline);
    }
}
