namespace Restorer.World.Cleaning;

/// <summary>Which paintable surface of a dirt layer a snapshot belongs to.</summary>
public enum PaintableType
{
    None = 0,
    Dirt = 1,
    Highlight = 2,
}
