using Restorer.Engine.Rendering;

namespace Restorer.App.Assets;

/// <summary>Icons by name from atlases and single sprites warmed up in advance; a look-up never loads.</summary>
public interface ISpriteProvider
{
    /// <summary>A single sprite of that name, else the first atlas sprite of that name, else null.</summary>
    Sprite? GetSingleSprite(string spriteName);

    /// <summary>The sprite of the warmed-up atlas, or null when the atlas or the sprite is missing.</summary>
    Sprite? GetSprite(string atlasName, string spriteName);

    /// <summary>One entry per name, in order; misses stay as null.</summary>
    List<Sprite?> GetSprites(string atlasName, List<string> spriteNames);

    Task WarmUpAtlasesAsync(string label);

    Task WarmUpSingleSpritesAsync(string label);
}
