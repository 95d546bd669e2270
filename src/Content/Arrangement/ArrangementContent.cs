using Restorer.App.Boot;
using Restorer.Economy.Arrangement;
using Restorer.Engine.Assets;
using Restorer.Engine.Rendering;

namespace Restorer.Content.Arrangement;

/// <summary>The grid visual template and the authored arrangement tuning: which layers aim, carry and block, and the two see-through tints.</summary>
public static class ArrangementContent
{
    /// <summary>What the camera ray may stop at: items and everything the location is built of.</summary>
    public const int AimMask = (1 << GameLayers.Default) | GameLayers.ArrangeableMask | GameLayers.BlockingMask;

    /// <summary>
    /// What a placed item may not overlap: walls and fixed furniture. The default layer stays out, or trash,
    /// splats and dust layers on the floor would refuse every placement near them.
    /// </summary>
    public const int CollisionMask = GameLayers.BlockingMask;

    public static void Register(AssetCatalogue assets) => assets.AddTemplate(AssetKey.GridVisual, GridVisualTemplate.Build);

    public static ArrangementConfiguration Configuration() => new()
    {
        _layerMask = AimMask,
        _arrangementLayerMask = GameLayers.ArrangeableMask,
        _collisionLayerMask = CollisionMask,
        _invalidPlacementMaterial = new Material(Shader.Transparent, "InvalidPlacement") { Color = new Color(1f, 0.18f, 0.14f, 0.62f) },
        _originalPlacementMaterial = new Material(Shader.Transparent, "OriginalPlacement") { Color = new Color(0.72f, 0.9f, 1f, 0.38f) },
    };
}
