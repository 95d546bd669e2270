/*
 * Builds the interior configuration, item templates and pre-placed items that the interior tests
 * share. Template makes a detached object complete with collider, renderer and item component;
 * PrePlace hangs such a template under a location's item cache and lists it there. Purchases lets
 * a test raise the purchase confirmation event by hand.
 */
using System.Numerics;
using Restorer.Economy.Interior;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Game.Tests.Interior;

/// <summary>A small interior configuration ("Sofa", "sofa", "Lamp") and pre-placed items built in a few lines.</summary>
internal static class InteriorFixture
{
    /// <summary>
    /// Two of the types differ only in letter case but have separate prefab ids, so a lookup that
    /// ignored case would pick the wrong item.
    /// </summary>
    public static InteriorItemsConfiguration Configuration() => new()
    {
        _items =
        {
            Config("Sofa", "Item_Sofa", 120),
            Config("sofa", "Item_SmallSofa", 60),
            Config("Lamp", "Item_Lamp", 40),
        },
    };

    /// <summary>
    /// The other ids derive from the type: "Sofa" gives the name token "sofa" and the button id
    /// "buy_Sofa". "sofa" ends up with the same name token but its own button id.
    /// </summary>
    public static InteriorItemConfig Config(string type, string prefabId, float price) => new()
    {
        _type = new ItemType(type),
        _interiorType = InteriorItemType.Furniture,
        _prefabId = prefabId,
        _spriteId = type,
        _nameToken = type.ToLowerInvariant(),
        _buttonId = "buy_" + type,
        _price = price,
    };

    /// <summary>An item template: a box with a collider on its root and one renderer child.</summary>
    public static SceneObject Template(string name, string type, string instanceId = "")
    {
        var root = SceneObject.CreateTemplate(name);
        root.With(new BoxCollider { Center = new Vector3(0, 0.4f, 0), Size = new Vector3(1, 0.8f, 0.6f) });
        root.Child("Body", new Vector3(0, 0.4f, 0))
            .With(new MeshFilter(MeshPrimitives.Box(new Vector3(1, 0.8f, 0.6f))))
            .With(new MeshRenderer(new Material(Shader.Lit, name)));
        var item = new BaseInteriorItemComponent { _instanceId = instanceId, _instanceItemType = new ItemType(type) };
        root.With(item);
        // Runs last, once the Body child with its renderer is in place and the component sits on
        // the root, so that the caching can find them.
        item.CacheComponents();
        return root;
    }

    /// <summary>Adds a pre-placed item under the location's item cache and lists it there.</summary>
    public static BaseInteriorItemComponent PrePlace(SceneObject locationRoot, string type, string instanceId, Vector3 at)
    {
        var cache = locationRoot.GetComponentInChildren<InteriorItemCache>(includeInactive: true)!;
        var template = Template(instanceId, type, instanceId);
        var item = template.GetComponent<BaseInteriorItemComponent>()!;
        // The parent is set before the local position, so the given point is relative to the cache
        // and not to the world.
        template.Transform.SetParent(cache.Transform, worldPositionStays: false);
        template.Transform.LocalPosition = at;
        cache.ItemsOnScene.Add(item);
        return item;
    }

    public sealed class Purchases : IInteriorPurchaseEvents
    {
        public event Action<InteriorItem>? OnPurchaseConfirmed;

        /// <summary>
        /// Does nothing while no one has subscribed.
        /// </summary>
        public void Confirm(InteriorItem item) => OnPurchaseConfirmed?.Invoke(item);
    }
}
