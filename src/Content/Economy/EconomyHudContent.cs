using System.Numerics;
using Restorer.Economy.Resources;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Content.Economy;

/// <summary>The economy's places on the HUD layer: the balance row in the top-right corner.</summary>
public static class EconomyHudContent
{
    public static ResourcesContainer BuildResourcesContainer(SceneObject hudLayer)
    {
        var rect = RectTransform.At(new Vector2(1f, 0f), new Vector2(-32f, 28f), new Vector2(420f, 64f), pivot: new Vector2(1f, 0f));
        var container = new ResourcesContainer { _rectTransform = rect };
        hudLayer.Child("Resources")
            .With(rect)
            .With(new HorizontalLayoutGroup { Spacing = 16f, ChildAlignment = TextAnchor.MiddleRight })
            .With(container);
        return container;
    }
}
