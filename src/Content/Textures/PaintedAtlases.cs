using System.Collections.Concurrent;
using System.Reflection;
using Restorer.Engine.Assets;
using Restorer.Engine.Rendering;

namespace Restorer.Content.Textures;

/// <summary>
/// Sprite atlases painted pixel by pixel: each is painted once per process on the thread pool, starting when
/// the catalogue entry is added, so the office's warm-up finds it ready instead of painting it in one frame.
/// Painted sprites never change after they are made, so every running game shares them.
/// </summary>
internal static class PaintedAtlases
{
    private static readonly ConcurrentDictionary<MethodInfo, Lazy<Task<SpriteAtlas>>> Paintings = new();

    /// <summary>Adds an atlas entry whose painting starts now on a worker; its loads await that painting.</summary>
    public static void AddPaintedAtlas(this AssetCatalogue assets, string key, Func<SpriteAtlas> paint, params string[] labels)
    {
        var painting = Paintings.GetOrAdd(paint.Method, _ => new Lazy<Task<SpriteAtlas>>(() => Task.Run(paint))).Value;
        assets.AddAsync(key, () => painting, labels);
    }
}
