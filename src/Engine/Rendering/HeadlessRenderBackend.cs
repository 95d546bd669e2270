namespace Restorer.Engine.Rendering;

/// <summary>A backend without a GPU: counts what it was asked to draw; read-backs show the last clear colour.</summary>
public sealed class HeadlessRenderBackend : IRenderBackend
{
    private readonly Dictionary<RenderTexture, Color> _targets = new();

    public int FramesRendered { get; private set; }

    /// <summary>Draws of the last frame rendered to the window.</summary>
    public int LastDrawCount { get; private set; }

    public int LastPassCount { get; private set; }

    public void Render(RenderFrame frame, RenderTexture? target)
    {
        var clear = Color.Black;
        for (var i = 0; i < frame.PassCount; i++)
            if (frame[i].ClearFlags == CameraClearFlags.SolidColor) clear = frame[i].BackgroundColor;

        if (target != null)
        {
            _targets[target] = clear;
            return;
        }

        FramesRendered++;
        LastDrawCount = frame.DrawCount;
        LastPassCount = frame.PassCount;
    }

    public Texture2D ReadPixels(RenderTexture target)
        => Texture2D.Solid(target.Width, target.Height, _targets.GetValueOrDefault(target, Color.Black));

    public void Release(RenderTexture target) => _targets.Remove(target);
}
