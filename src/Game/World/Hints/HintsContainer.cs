using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.World.Hints;

/// <summary>The HUD rectangle that shown hint views are placed under.</summary>
public sealed class HintsContainer : Behaviour
{
    public RectTransform _container = null!;

    public RectTransform Container => _container;
}
