/*
 * Fills two maps from the asset provider, one of atlases and one of single sprites, both keyed by
 * the location's primary key. The warm-up calls must finish before look-ups can find anything, as
 * a look-up reads only the maps.
 */
using Restorer.Engine.Assets;
using Restorer.Engine.Rendering;

namespace Restorer.App.Assets;

/// <summary>Keeps the atlases and single sprites warmed up by label, for the life of the application.</summary>
public sealed class SpriteProvider : ISpriteProvider
{
    /// <summary>
    /// Insertion order matters: SearchInAtlases walks it, so when two atlases hold the same sprite
    /// name, the one warmed up first wins.
    /// </summary>
    private readonly OrderedDictionary<string, SpriteAtlas> _atlasMap = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, Sprite> _bigSpriteMap = new(StringComparer.Ordinal);
    private readonly IAssetProvider _assetProvider;

    public SpriteProvider(IAssetProvider assetProvider)
    {
        _assetProvider = assetProvider;
    }

    /// <summary>Answers false for every pair; the balance check that asks ignores it.</summary>
    public static bool HasSprite(string atlasName, string spriteName) => false;

    public Sprite? GetSingleSprite(string spriteName)
    {
        if (spriteName == null) return null;
        return _bigSpriteMap.TryGetValue(spriteName, out var sprite) ? sprite : SearchInAtlases(spriteName);
    }

    public Sprite? GetSprite(string atlasName, string spriteName)
    {
        ArgumentNullException.ThrowIfNull(atlasName);
        // A missing atlas gives null, but a null atlas name throws above.
        return _atlasMap.TryGetValue(atlasName, out var atlas) ? atlas.GetSprite(spriteName) : null;
    }

    public List<Sprite?> GetSprites(string atlasName, List<string> spriteNames)
    {
        var sprites = new List<Sprite?>(spriteNames.Count);
        foreach (var name in spriteNames) sprites.Add(GetSprite(atlasName, name));
        return sprites;
    }

    public Task WarmUpAtlasesAsync(string label) => WarmUpAsync(label, _atlasMap);

    public Task WarmUpSingleSpritesAsync(string label) => WarmUpAsync(label, _bigSpriteMap);

    private async Task WarmUpAsync<T>(string label, OrderedDictionary<string, T> map) where T : class
    {
        var locations = await _assetProvider.GetResourceLocations(label, MergeMode.Union, typeof(T));
        var assets = await _assetProvider.WarmUp<T>(locations);
        // WarmUp answers in list order, so asset i belongs to location i. The map is written only
        // after all loads have succeeded; a failed one leaves it as it was. Warming up a key again
        // replaces its value.
        for (var i = 0; i < locations.Count; i++) map[locations[i].PrimaryKey] = assets[i];
    }

    private Sprite? SearchInAtlases(string spriteName)
    {
        // A miss asks every atlas in turn, so its cost grows with the number warmed up.
        foreach (var atlas in _atlasMap.Values)
            if (atlas.GetSprite(spriteName) is { } sprite)
                return sprite;
        return null;
    }
}
