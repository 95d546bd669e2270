namespace Restorer.Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour (to the background colour) and depth.</summary>
    SolidColor = 0,

    /// <summary>Depth only, so the camera draws over what earlier cameras drew (overlays, held tools).</summary>
    DepthOnly = 1,

    Nothing = 2,
}
