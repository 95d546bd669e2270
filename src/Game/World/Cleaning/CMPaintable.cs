using Restorer.App.Common;
using Restorer.Engine.Painting;
using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cleaning;

/// <summary>One paintable surface of a dirt layer: its paintable mesh and texture and the collider the brush hits.</summary>
public sealed class CMPaintable : Behaviour
{
    public PaintableMesh? _paintableMesh;
    public PaintableTexture? _paintableMeshTexture;
    public Collider? _collider;
    public PaintableType _type = PaintableType.Dirt;

    public PaintableType Type => _type;

    public PaintableTexture? Texture => _paintableMeshTexture;

    /// <summary>A Base64 PNG snapshot of the surface, or a null text when none could be taken.</summary>
    public PaintableData GetData()
    {
        var png = _paintableMeshTexture?.EncodeToPng();
        return new PaintableData(_type, png is { Length: > 0 } ? Convert.ToBase64String(png) : null);
    }

    /// <summary>Restores the surface from a snapshot of its own type; anything else is ignored.</summary>
    public void SetData(PaintableType type, string? textureData)
    {
        if (type != _type || string.IsNullOrEmpty(textureData) || _paintableMeshTexture == null) return;
        byte[] png;
        try
        {
            png = Convert.FromBase64String(textureData);
        }
        catch (FormatException)
        {
            Log.Default.W($"{this}: saved snapshot is not Base64; the authored dirt stays");
            return;
        }

        _paintableMeshTexture.LoadFromPng(png, true);
    }

    /// <summary>Builds and places the surface's texel map now, so the first stroke does not wait for it.</summary>
    public void PrepareForPainting()
    {
        if (_paintableMesh?.EnsureMap() is { } map) map.Place(_paintableMesh.Transform.LocalToWorldMatrix);
    }

    public void Activate() => SetComponentsState(true);

    public void Deactivate() => SetComponentsState(false);

    public void SetComponentsState(bool state)
    {
        if (_paintableMesh != null) _paintableMesh.Enabled = state;
        if (_paintableMeshTexture != null) _paintableMeshTexture.Enabled = state;
        if (_collider != null) _collider.Enabled = state;
    }
}
