using Restorer.Engine.Scenes;

namespace Restorer.Engine.Painting;

/// <summary>
/// Counts the texels of a set of paintable textures whose alpha is above <see cref="Threshold"/>. The count is
/// kept as texels are erased; <see cref="Updated"/> comes at the end of a frame, never in the frame the
/// counter was enabled in: first with the starting count, then after each frame the count changed and after
/// <see cref="MarkDirty"/>. Disabled textures are counted too; only a disabled counter stays silent.
/// </summary>
public sealed class ChannelCounter : Behaviour
{
    /// <summary>The textures counted; when empty at first enable, every paintable texture under this object (inactive ones included).</summary>
    public List<PaintableTexture> Textures = new();

    /// <summary>A texel counts when its alpha (0..1) is above this.</summary>
    public float Threshold = 0.5f;

    private PaintingSystem? _system;
    private bool _gathered;
    private bool _pending;
    private long _notBeforeFrame;
    private int _reported = -1;

    /// <summary>Raised at the end of a frame as described on the type.</summary>
    public event Action? Updated;

    /// <summary>Texels counted in the alpha channel, as of now.</summary>
    public int CountA
    {
        get
        {
            Gather();
            var threshold = ThresholdByte;
            var count = 0;
            foreach (var texture in Textures)
                if (texture != null) count += texture.CountAlphaAbove(threshold);
            return count;
        }
    }

    internal int RegistryIndex { get; set; } = -1;

    private byte ThresholdByte => (byte)Math.Clamp((int)MathF.Floor(Math.Clamp(Threshold, 0f, 1f) * 255f), 0, 255);

    /// <summary>Recounts every texture now (for pixels changed behind the painter's back) and raises <see cref="Updated"/> at the end of the frame.</summary>
    public void MarkDirty()
    {
        Gather();
        foreach (var texture in Textures) texture?.NotifyChanged();
        _pending = true;
    }

    protected override void OnEnable()
    {
        Gather();
        var manager = SceneObject.Scene!.Manager;
        _system = PaintingSystem.For(manager);
        _notBeforeFrame = manager.Clock.FrameCount + 1;
        _pending = true;
        _system.Add(this);
    }

    protected override void OnDisable()
    {
        _system?.Remove(this);
        _system = null;
    }

    private protected override void ResetEngineState()
    {
        base.ResetEngineState();
        Textures = new List<PaintableTexture>(Textures);
        Updated = null;
        RegistryIndex = -1;
        _system = null;
        _gathered = false;
        _pending = false;
        _reported = -1;
    }

    internal void EndFrame(long frame)
    {
        if (frame < _notBeforeFrame) return;
        var count = CountA;
        if (!_pending && count == _reported) return;
        _pending = false;
        _reported = count;
        Updated?.Invoke();
    }

    private void Gather()
    {
        if (_gathered) return;
        _gathered = true;
        if (Textures.Count == 0) Textures.AddRange(GetComponentsInChildren<PaintableTexture>(includeInactive: true));
    }
}
