using System.Numerics;
using Restorer.App.Boot;
using Restorer.Economy.Arrangement;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Arrangement;

/// <summary>The grid under a carried item: a see-through square of quarter-metre cells that fades towards its rim.</summary>
public static class GridVisualTemplate
{
    public const float Size = 2.5f;
    public const int CellsPerSide = 10;

    // Just above the surface the item stands on, so the floor never hides it.
    private const float Lift = 0.012f;

    private static readonly Color LineColour = Color.FromHex("#7FE3FF");

    public static SceneObject Build()
    {
        var material = new Material(Shader.Unlit, "GridVisual") { Color = new Color(1f, 1f, 1f, 0.9f), MainTexture = GridTexture() };
        material.RenderQueue = RenderQueue.Transparent;
        var root = SceneObject.CreateTemplate(AssetKey.GridVisual);
        var visual = root.Child("Visual");
        visual.Child("Plane", new Vector3(0f, Lift, 0f))
            .With(new MeshFilter(MeshPrimitives.Plane(Size, Size)))
            .With(new MeshRenderer(material));
        root.With(new GridVisual { _visual = visual });
        return root;
    }

    /// <summary>Thin light lines on every cell edge, stronger near the centre, clear at the rim.</summary>
    public static Texture2D GridTexture(int size = 256)
    {
        var texture = new Texture2D(size, size, null, "GridVisualLines");
        var cell = size / (float)CellsPerSide;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var gx = MathF.Abs(((x + 0.5f) % cell) - cell * 0.5f);
            var gy = MathF.Abs(((y + 0.5f) % cell) - cell * 0.5f);
            var edge = cell * 0.5f - MathF.Max(gx, gy);
            var line = Math.Clamp(1.6f - edge, 0f, 1f);
            var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size * 0.5f)) / (size * 0.5f);
            var fade = Math.Clamp((1f - r) / 0.45f, 0f, 1f);
            var fill = 0.08f * fade;
            var alpha = MathF.Max(line * fade, fill);
            texture.SetPixel(x, y, new Color(LineColour.R, LineColour.G, LineColour.B, alpha));
        }

        return texture;
    }
}
