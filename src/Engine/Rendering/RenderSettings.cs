namespace Restorer.Engine.Rendering;

/// <summary>Scene-wide lighting: ambient colour and linear distance fog.</summary>
public sealed class RenderSettings
{
    public Color AmbientColor = new(0.35f, 0.35f, 0.38f);

    public bool FogEnabled;
    public Color FogColor = Color.Gray;

    /// <summary>Distance where fog begins.</summary>
    public float FogStart = 10f;

    /// <summary>Distance where fog hides everything.</summary>
    public float FogEnd = 50f;
}
