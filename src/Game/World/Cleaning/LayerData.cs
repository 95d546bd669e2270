namespace Restorer.World.Cleaning;

/// <summary>Saved state of one dirt layer of a cleanable object.</summary>
public sealed class LayerData
{
    /// <summary>Index of the layer within its object.</summary>
    public int Id;

    public bool IsCompleted;

    /// <summary>Dirty-texel count measured when the layer was first initialised; 0 until measured.</summary>
    public float StartValue;

    public List<PaintableData> Paintables = new();
}
