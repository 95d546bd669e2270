using System.Reflection;
using Restorer.Engine.Assets;
using Restorer.Engine.Rendering;

namespace Restorer.Content.Textures;

/// <summary>
/// Sprite atlases painted pixel by pixel: each is painted once per process, on the thread pool from the moment
/// its catalogue entry is added, so the office's warm-up finds it ready instead of painting it in one frame.
/// A load that comes first paints it itself, and one that comes mid-way waits for the worker, so a load never
/// depends on frames being stepped. Painted sprites never change after they are made, so every game shares them.
/// </summary>
internal static class PaintedAtlases
{
    private static readonly Dictionary<MethodInfo, Lazy<SpriteAtlas>> Paintings = new();

    /// <summary>Adds an atlas entry whose painting starts now on a worker.</summary>
    public static void AddPaintedAtlas(this AssetCatalogue assets, string key, Func<SpriteAtlas> paint, params string[] labels)
    {
        var painting = PaintingOf(paint);
        assets.AddAtlas(key, () => painting.Value, labels);
    }

    private static Lazy<SpriteAtlas> PaintingOf(Func<SpriteAtlas> paint)
    {
        lock (Paintings)
        {
            if (Paintings.TryGetValue(paint.Method, out var known)) return known;
            var painting = new Lazy<SpriteAtlas>(paint, LazyThreadSafetyMode.ExecutionAndPublication);
            Paintings[paint.Method] = painting;
            Task.Run(() =>
            {
                try
                {
                    _ = painting.Value;
                }
                catch (Exception)
                {
                    // The load that asks for the atlas reports the failure.
                }
            });
            return painting;
        }
    }
}
