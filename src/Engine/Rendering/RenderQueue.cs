namespace Restorer.Engine.Rendering;

/// <summary>Draw order buckets: lower queues draw first; from <see cref="TransparentStart"/> on, draws blend and sort back to front.</summary>
public static class RenderQueue
{
    public const int Opaque = 2000;
    public const int TransparentStart = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;

    public static bool IsTransparent(int queue) => queue >= TransparentStart;
}
