using Restorer.Engine.Scenes;

namespace Restorer.App.Common.Randomizers;

/// <summary>One variant of a category: its objects and how often it is drawn.</summary>
[Serializable]
public sealed class VariantVisual : IWeightedRandom
{
    public int Weight = 1;
    public List<SceneObject?> Objects = new();

    public int RandomWeight => Weight;
}
