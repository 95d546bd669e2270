/*
 * Collects one frame's passes in a pool that outlives the frame: Reset starts over, then each
 * NextPass hands out a pass for the caller to fill.
 */
namespace Restorer.Engine.Rendering;

/// <summary>The passes of one frame, one per camera in depth order; reused from frame to frame.</summary>
public sealed class RenderFrame
{
    private readonly List<RenderPass> _passes = new();
    private int _count;

    public int Width { get; internal set; }
    public int Height { get; internal set; }

    public int PassCount => _count;

    /// <summary>
    /// Passes past _count may still hold an earlier frame's draws, so they count as out of range.
    /// </summary>
    public RenderPass this[int index] => index < _count ? _passes[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>All draws of all passes.</summary>
    public int DrawCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _count; i++) n += _passes[i].Opaque.Count + _passes[i].Transparent.Count;
            return n;
        }
    }

    internal void Reset(int width, int height)
    {
        Width = width;
        Height = height;
        _count = 0;
    }

    internal RenderPass NextPass()
    {
        if (_count == _passes.Count) _passes.Add(new RenderPass());
        var pass = _passes[_count++];
        // Other properties keep their old values until the caller sets them.
        pass.Opaque.Clear();
        pass.Transparent.Clear();
        pass.FrustumCulled = 0;
        return pass;
    }
}
