using System.Numerics;
using Restorer.Content.Textures;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Locations;

/// <summary>Wall mirrors: a glass that shows a soft sheen once clean, set in a thin frame that stays behind its face.</summary>
internal static class Mirrors
{
    private static readonly Material Glass = new(Shader.Unlit, "MirrorGlass") { MainTexture = SheenTextures.Mirror() };

    /// <summary>
    /// The glass is its own object "<paramref name="name"/>" under the root, its face 13 mm off the wall at
    /// <paramref name="at"/>; the frame is static and sits around and behind the face, so dirt on the glass is never hidden.
    /// </summary>
    public static SceneObject OnWall(LocationKit kit, Wall wall, string name, float along, float y, Vector2 size, Color frame)
    {
        var euler = LocationKit.WallEuler(wall);
        kit.Box(kit.Static, $"{name}_Frame", new Vector3(size.X + 0.05f, size.Y + 0.05f, 0.008f), kit.WallPoint(wall, along, y, -0.004f), frame, kit.Wood, euler);
        // A huge tile keeps the back box on one texel of the sheen; the front quad carries the whole gradient.
        return kit.Single(name, kit.WallPoint(wall, along, y, -0.008f), euler.Y, Glass,
            new Piece(Shapes.Box(new Vector3(size.X, size.Y, 0.01f), new Color(0.85f, 0.88f, 0.9f), tile: 1000f), Vector3.Zero),
            new Piece(Shapes.Quad(size.X, size.Y, Color.White), new Vector3(0, 0, -0.0052f)));
    }
}
