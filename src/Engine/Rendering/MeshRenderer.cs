using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object, sub-mesh i with material slot i, while it
/// is enabled and its object active in a loaded scene. Cameras see it when its object's layer is in their mask.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private static int _nextSequence;
    private Material?[] _sharedMaterials = Array.Empty<Material?>();
    private bool _ownsMaterials;
    private Material?[]? _ownCopies;
    private MaterialPropertyBlock? _block;
    private MaterialPropertyBlock?[] _slotBlocks = Array.Empty<MaterialPropertyBlock?>();
    private MeshFilter? _filter;
    private RenderRegistry? _registry;

    public MeshRenderer()
    {
    }

    public MeshRenderer(Material material) => _sharedMaterials = new Material?[] { material };

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Fixed per renderer instance; keeps the order of equal draws stable.</summary>
    internal int Sequence { get; private set; } = Interlocked.Increment(ref _nextSequence);

    internal Matrix4x4 FrameMatrix;
    internal Bounds FrameBounds;

    /// <summary>The material slots, shared with every renderer given the same materials.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_sharedMaterials.Clone();
        set
        {
            // Same slot count: copy in place, so swapping materials back and forth allocates nothing.
            if (value != null && value.Length > 0 && value.Length == _sharedMaterials.Length) Array.Copy(value, _sharedMaterials, value.Length);
            else _sharedMaterials = value == null ? Array.Empty<Material?>() : (Material?[])value.Clone();
            // Giving back this renderer's own copies (after a temporary swap) keeps them its own.
            _ownsMaterials = _ownCopies != null && IsSameSlots(_sharedMaterials, _ownCopies);
        }
    }

    /// <summary>The first material slot.</summary>
    public Material? SharedMaterial
    {
        get => _sharedMaterials.Length > 0 ? _sharedMaterials[0] : null;
        set
        {
            if (_sharedMaterials.Length == 0) _sharedMaterials = new Material?[1];
            else _sharedMaterials = (Material?[])_sharedMaterials.Clone();
            _sharedMaterials[0] = value;
            _ownsMaterials = false;
        }
    }

    /// <summary>This renderer's own copies of its materials, made on first use so that changes touch no other renderer.</summary>
    public Material?[] Materials
    {
        get
        {
            MakeOwnCopies();
            return (Material?[])_sharedMaterials.Clone();
        }
        set => SharedMaterials = value;
    }

    /// <summary>This renderer's own copy of its first material.</summary>
    public Material? Material
    {
        get
        {
            MakeOwnCopies();
            return SharedMaterial;
        }
        set => SharedMaterial = value;
    }

    public int MaterialCount => _sharedMaterials.Length;

    /// <summary>The mesh this renderer draws (from the filter on its object).</summary>
    public Mesh? Mesh => (_filter ??= GetComponent<MeshFilter>())?.Mesh;

    /// <summary>World-space box around the drawn mesh.</summary>
    public Bounds Bounds => Mesh is { } mesh ? mesh.Bounds.Transform(Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, Vector3.Zero);

    public bool HasPropertyBlock => _block != null;

    /// <summary>Copies <paramref name="block"/> as overrides for every slot (null removes them).</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block == null || block.IsEmpty)
        {
            _block = null;
            return;
        }

        _block ??= new MaterialPropertyBlock();
        _block.CopyFrom(block);
    }

    /// <summary>Copies <paramref name="block"/> as overrides for one material slot; they win over the renderer-wide block.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block, int materialIndex)
    {
        if (materialIndex < 0) throw new ArgumentOutOfRangeException(nameof(materialIndex), materialIndex, "Material slot must not be negative.");
        if (_slotBlocks.Length <= materialIndex) Array.Resize(ref _slotBlocks, materialIndex + 1);
        if (block == null || block.IsEmpty)
        {
            _slotBlocks[materialIndex] = null;
            return;
        }

        var own = _slotBlocks[materialIndex] ??= new MaterialPropertyBlock();
        own.CopyFrom(block);
    }

    /// <summary>Fills <paramref name="target"/> with this renderer's overrides (empty when it has none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock target) => target.CopyFrom(_block);

    public void GetPropertyBlock(MaterialPropertyBlock target, int materialIndex)
        => target.CopyFrom(materialIndex >= 0 && materialIndex < _slotBlocks.Length ? _slotBlocks[materialIndex] : null);

    internal Material? GetSlot(int index) => _sharedMaterials[index];
    internal MaterialPropertyBlock? Block => _block;
    internal MaterialPropertyBlock? GetSlotBlock(int index) => index < _slotBlocks.Length ? _slotBlocks[index] : null;

    protected override void OnEnable()
    {
        _filter = GetComponent<MeshFilter>();
        _registry = RenderRegistry.For(SceneObject.Scene!.Manager);
        _registry.Add(this);
    }

    protected override void OnDisable()
    {
        _registry?.Remove(this);
        _registry = null;
    }

    private protected override void ResetEngineState()
    {
        base.ResetEngineState();
        RegistryIndex = -1;
        Sequence = Interlocked.Increment(ref _nextSequence);
        _filter = null;
        _registry = null;
        _sharedMaterials = (Material?[])_sharedMaterials.Clone();
        _slotBlocks = _slotBlocks.Select(b => b == null ? null : Copy(b)).ToArray();
        if (_block != null) _block = Copy(_block);
        _ownCopies = null;
        if (_ownsMaterials)
        {
            _ownsMaterials = false;
            MakeOwnCopies();
        }
    }

    private static MaterialPropertyBlock Copy(MaterialPropertyBlock source)
    {
        var copy = new MaterialPropertyBlock();
        copy.CopyFrom(source);
        return copy;
    }

    private void MakeOwnCopies()
    {
        if (_ownsMaterials) return;
        _sharedMaterials = _sharedMaterials.Select(m => m == null ? null : new Material(m)).ToArray();
        _ownCopies = (Material?[])_sharedMaterials.Clone();
        _ownsMaterials = true;
    }

    private static bool IsSameSlots(Material?[] a, Material?[] b)
    {
        if (a.Length != b.Length || a.Length == 0) return false;
        for (var i = 0; i < a.Length; i++)
        {
            if (!ReferenceEquals(a[i], b[i])) return false;
        }

        return true;
    }
}
