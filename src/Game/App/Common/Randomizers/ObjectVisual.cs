using Restorer.Engine.Scenes;

namespace Restorer.App.Common.Randomizers;

/// <summary>Objects shown together as one look.</summary>
[Serializable]
public sealed class ObjectVisual
{
    public List<SceneObject> Visuals = new();
}
