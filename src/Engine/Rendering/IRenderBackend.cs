namespace Restorer.Engine.Rendering;

/// <summary>Turns a frame's draw list into pixels (the window) or into nothing but records (headless runs).</summary>
public interface IRenderBackend
{
    /// <summary>Draws every pass of <paramref name="frame"/> into <paramref name="target"/>, or into the window when it is null.</summary>
    void Render(RenderFrame frame, RenderTexture? target);

    /// <summary>The pixels of <paramref name="target"/>, row 0 at the top.</summary>
    Texture2D ReadPixels(RenderTexture target);

    /// <summary>Frees whatever the backend holds for <paramref name="target"/>.</summary>
    void Release(RenderTexture target);
}
