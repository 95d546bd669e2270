using Restorer.Engine.Assets;

namespace Restorer.App.Assets;

/// <summary>
/// The one door to addressed content. Loads by key or reference are tracked under their key and answered
/// from memory after the first success; <see cref="Release"/> frees everything loaded under a key.
/// </summary>
public interface IAssetProvider
{
    /// <summary>The locations that carry <paramref name="label"/>, of <paramref name="type"/> (any type when null), in catalogue order.</summary>
    Task<IReadOnlyList<ResourceLocation>> GetResourceLocations(string label, MergeMode mergeMode, Type? type);

    /// <summary>Every asset at the locations, in list order; these loads are never tracked nor freed.</summary>
    Task<T[]> WarmUp<T>(IReadOnlyList<ResourceLocation> locations) where T : class;

    /// <summary>Every referenced asset, each loaded and tracked as by its reference, in list order.</summary>
    Task<T[]> WarmUp<T>(IReadOnlyList<AssetReference> content) where T : class;

    /// <summary>The asset at the address; null when it was loaded before as another type.</summary>
    Task<T?> LoadAssetAsync<T>(string path) where T : class;

    /// <summary>The referenced asset, tracked under the reference's identifier.</summary>
    Task<T?> LoadAssetAsync<T>(AssetReference assetReference) where T : class;

    /// <summary>Frees every load made under the key and forgets it; an unknown key is ignored.</summary>
    void Release(string key);
}
