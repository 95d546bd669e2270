using Restorer.App.Boot;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Economy.Interior;

/// <summary>
/// The scene side of an interior item: applies the saved pose, turns its collider into a trigger while it is
/// carried, shows the invalid material while a placement collides, and writes its pose back on confirmation.
/// </summary>
public class BaseInteriorItemComponent : Behaviour
{
    public Collider? _collider;
    public List<MeshRenderer> _renderers = new();

    /// <summary>Set on a pre-placed item; unique within its location.</summary>
    public string _instanceId = "";

    public ItemType _instanceItemType = new("");

    private Dictionary<MeshRenderer, Material?[]>? _materials;
    private Material?[] _changedMaterials = Array.Empty<Material?>();
    private string _id = "";
    private InteriorItem? _model;

    public Collider? Collider => _collider;
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    public string InstanceId => _instanceId;
    public ItemType InstanceItemType => _instanceItemType;

    /// <summary>The bound record id.</summary>
    public string Id => _id;

    public InteriorItem? Model => _model;

    /// <summary>Takes the collider on this object and the renderers among the active descendants, itself included.</summary>
    public void CacheComponents()
    {
        _collider = GetComponent<Collider>();
        _renderers = GetComponentsInChildren<MeshRenderer>().ToList();
    }

    protected override void OnEnable()
    {
        // A copy of an enabled item arrives with the original's map; its own renderers are not in it.
        if (_materials == null || (_renderers.Count > 0 && !_materials.ContainsKey(_renderers[0]))) TakeMaterials();
    }

    public void Setup(InteriorItem model, string id)
    {
        _model = model;
        _id = id;
        var pose = model.Data.Transform;
        Transform.Position = new System.Numerics.Vector3(pose.PositionX, pose.PositionY, pose.PositionZ);
        Transform.EulerAngles = new System.Numerics.Vector3(pose.RotationX, pose.RotationY, pose.RotationZ);
    }

    public void EnableTriggerCollider()
    {
        if (_collider != null) _collider.IsTrigger = true;
    }

    public void DisableTriggerCollider()
    {
        if (_collider != null) _collider.IsTrigger = false;
    }

    /// <summary>Every slot of every renderer shows <paramref name="material"/>.</summary>
    public void SetInvalidMaterial(Material material)
    {
        if (_materials == null) TakeMaterials();
        foreach (var renderer in _renderers)
        {
            // The renderer copies the slots, so one array per slot count serves every swap.
            if (_changedMaterials.Length != renderer.MaterialCount) _changedMaterials = new Material?[renderer.MaterialCount];
            Array.Fill(_changedMaterials, material);
            renderer.SharedMaterials = _changedMaterials;
        }
    }

    /// <summary>Gives every remembered renderer its own material slots back.</summary>
    public void SetOriginalMaterials()
    {
        if (_materials == null) return;
        foreach (var (renderer, materials) in _materials) renderer.SharedMaterials = materials;
    }

    public void ConfirmNewPlacement()
    {
        SaveTransform();
        _model?.ConfirmPlacement();
    }

    /// <summary>Writes the current world pose into the model's record.</summary>
    public void SaveTransform()
    {
        if (_model == null) return;
        _model.Data.Transform = PoseOf(Transform);
    }

    /// <summary>The world position and Euler angles (degrees) of <paramref name="transform"/>.</summary>
    public static TransformData PoseOf(Transform transform)
    {
        var position = transform.Position;
        var euler = transform.EulerAngles;
        return new TransformData
        {
            PositionX = position.X, PositionY = position.Y, PositionZ = position.Z,
            RotationX = euler.X, RotationY = euler.Y, RotationZ = euler.Z,
        };
    }

    private void TakeMaterials()
    {
        _materials = new Dictionary<MeshRenderer, Material?[]>();
        foreach (var renderer in _renderers) _materials[renderer] = renderer.SharedMaterials;
    }
}
