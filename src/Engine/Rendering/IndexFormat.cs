namespace Restorer.Engine.Rendering;

/// <summary>Width of the indices a mesh needs on the GPU.</summary>
public enum IndexFormat
{
    UInt16 = 0,
    UInt32 = 1,
}
