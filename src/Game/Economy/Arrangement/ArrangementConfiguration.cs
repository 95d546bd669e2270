using Restorer.Engine.Rendering;

namespace Restorer.Economy.Arrangement;

/// <summary>Tuning of carrying and placing interior items: speeds, steps, query masks and the two see-through materials.</summary>
[Serializable]
public sealed class ArrangementConfiguration
{
    public float _transformTweensTime = 0.25f;
    public float _moveSpeed = 5f;
    public float _rotationAngle = 15f;
    public float _raycastDistance = 100f;
    public int _layerMask;
    public int _arrangementLayerMask;
    public int _collisionLayerMask;
    public Material? _invalidPlacementMaterial;
    public Material? _originalPlacementMaterial;
    public float _allowedOverlapPercentage = 10f;
    public int _overlapCheckResolution = 3;
    public float _previewFadeStartDistance = 2f;
    public float _previewFadeEndDistance = 0.5f;

    /// <summary>Seconds of a rotation step and of the way back on cancel.</summary>
    public float TransformTweensTime => _transformTweensTime;
    /// <summary>The share of the way to the aimed point covered per second.</summary>
    public float MoveSpeed => _moveSpeed;
    /// <summary>Degrees per rotation step.</summary>
    public float RotationAngle => _rotationAngle;
    /// <summary>Length of the camera ray and of the ground cast.</summary>
    public float RaycastDistance => _raycastDistance;
    /// <summary>Layers the camera ray may hit.</summary>
    public int LayerMask => _layerMask;
    /// <summary>Layers that count as ground under the aimed point.</summary>
    public int ArrangementLayerMask => _arrangementLayerMask;
    /// <summary>Layers that block a placement.</summary>
    public int CollisionLayerMask => _collisionLayerMask;
    /// <summary>Shown on the carried item while it collides.</summary>
    public Material? InvalidPlacementMaterial => _invalidPlacementMaterial;
    /// <summary>Shown on the ghost copy left at the old pose.</summary>
    public Material? OriginalPlacementMaterial => _originalPlacementMaterial;
    public float AllowedOverlapPercentage => _allowedOverlapPercentage;
    public int OverlapCheckResolution => _overlapCheckResolution;
    /// <summary>From this distance on the ghost copy is fully visible.</summary>
    public float PreviewFadeStartDistance => _previewFadeStartDistance;
    /// <summary>At this distance or nearer the ghost copy is invisible.</summary>
    public float PreviewFadeEndDistance => _previewFadeEndDistance;
}
