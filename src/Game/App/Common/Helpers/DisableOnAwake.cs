using Restorer.Engine.Scenes;

namespace Restorer.App.Common.Helpers;

/// <summary>Hides its object as soon as it is created (guides and markers that only the builder needs).</summary>
public sealed class DisableOnAwake : Behaviour
{
    protected override void Awake() => SceneObject.Off();
}
