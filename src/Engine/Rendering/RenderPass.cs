using System.Numerics;

namespace Restorer.Engine.Rendering;

/// <summary>What one camera draws: its view, what it clears, the light, and its opaque and transparent draws in order.</summary>
public sealed class RenderPass
{
    public Camera Camera { get; internal set; } = null!;
    public Vector3 CameraPosition { get; internal set; }

    /// <summary>Row-vector world-to-camera matrix in our axes (+Z forward).</summary>
    public Matrix4x4 WorldToCamera { get; internal set; }

    public float FieldOfView { get; internal set; }
    public float Aspect { get; internal set; }
    public float Near { get; internal set; }
    public float Far { get; internal set; }
    public CameraClearFlags ClearFlags { get; internal set; }
    public Color BackgroundColor { get; internal set; }

    /// <summary>Direction the light travels (world space).</summary>
    public Vector3 LightDirection { get; internal set; }

    /// <summary>Light colour times intensity; black when no light is on.</summary>
    public Color LightColor { get; internal set; }

    public Color AmbientColor { get; internal set; }
    public Color FogColor { get; internal set; }

    /// <summary>Fog start and end distance; end not above start means no fog.</summary>
    public Vector2 FogRange { get; internal set; }

    /// <summary>Opaque draws grouped by queue, shader, material and mesh.</summary>
    public List<DrawCommand> Opaque { get; } = new();

    /// <summary>Blended draws, farthest first.</summary>
    public List<DrawCommand> Transparent { get; } = new();

    /// <summary>Renderers this camera skipped for being outside its view volume.</summary>
    public int FrustumCulled { get; internal set; }
}
