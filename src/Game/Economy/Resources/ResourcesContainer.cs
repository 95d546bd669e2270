using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Economy.Resources;

/// <summary>The HUD rectangle that holds the balance widgets.</summary>
public sealed class ResourcesContainer : Component
{
    public RectTransform _rectTransform = null!;

    public RectTransform RectTransform => _rectTransform;
}
