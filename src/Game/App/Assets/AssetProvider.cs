/*
 * Sends loads to the AssetCatalogue and tracks them in two dictionaries that share one set of
 * keys. A keyed load first asks _completedCache; on a miss RunWithCacheOnComplete records the new
 * handle in _handles, awaits it, and caches it on success. Release and CleanUp empty both
 * dictionaries together. WarmUp by locations bypasses this bookkeeping, while WarmUp by references
 * goes through it.
 */
using Restorer.Engine.Assets;
using Restorer.Engine.Tasks;

namespace Restorer.App.Assets;

/// <summary>Loads addressed content from the catalogue and keeps the handles of what it loads by key or reference.</summary>
public sealed class AssetProvider : IAssetProvider
{
    private readonly AssetCatalogue _catalogue;
    /// <summary>
    /// A cached handle is also listed in _handles under the same key, so releasing the key cannot
    /// leave a released handle here.
    /// </summary>
    private readonly Dictionary<string, AssetHandle> _completedCache = new(StringComparer.Ordinal);
    /// <summary>
    /// One key can hold several handles, because loads of the same key that overlap each add their
    /// own.
    /// </summary>
    private readonly Dictionary<string, List<AssetHandle>> _handles = new(StringComparer.Ordinal);

    public AssetProvider(AssetCatalogue catalogue)
    {
        _catalogue = catalogue;
    }

    /// <summary>Answers false for every path; the balance check that asks ignores it.</summary>
    public static bool HasAsset(string path) => false;

    public async Task<IReadOnlyList<ResourceLocation>> GetResourceLocations(string label, MergeMode mergeMode, Type? type)
        => await _catalogue.LoadResourceLocationsAsync(new[] { label }, mergeMode, type);

    public async Task<T[]> WarmUp<T>(IReadOnlyList<ResourceLocation> locations) where T : class
    {
        var tasks = new Task<T>[locations.Count];
        for (var i = 0; i < locations.Count; i++) tasks[i] = _catalogue.LoadAssetAsync<T>(locations[i]).Task;
        // Once this has completed, reading Result below cannot block.
        await GameTask.WhenAll(tasks);
        return tasks.Select(t => t.Result).ToArray();
    }

    public async Task<T[]> WarmUp<T>(IReadOnlyList<AssetReference> content) where T : class
    {
        var tasks = new Task<T?>[content.Count];
        for (var i = 0; i < content.Count; i++) tasks[i] = LoadAssetAsync<T>(content[i]);
        await GameTask.WhenAll(tasks);
        return tasks.Select(t => t.Result!).ToArray();
    }

    public Task<T?> LoadAssetAsync<T>(string path) where T : class
    {
        // Only finished loads are found here; a second call made while the first is still running
        // starts another catalogue load.
        if (_completedCache.TryGetValue(path, out var cached)) return Task.FromResult(cached.Result as T);
        return RunWithCacheOnComplete(_catalogue.LoadAssetAsync<T>(path), path);
    }

    public Task<T?> LoadAssetAsync<T>(AssetReference assetReference) where T : class
    {
        // Addresses and identifiers fill the same dictionaries, so an asset loaded both ways sits
        // under two keys when the strings differ, and each key needs its own Release.
        var key = assetReference.AssetGuid;
        if (_completedCache.TryGetValue(key, out var cached)) return Task.FromResult(cached.Result as T);
        return RunWithCacheOnComplete(_catalogue.LoadAssetAsync<T>(assetReference), key);
    }

    /// <summary>The address of the first location of the reference's runtime key.</summary>
    public async Task<string> GetResourceLocation(AssetReference assetReference)
    {
        var locations = await _catalogue.LoadResourceLocationsAsync(new[] { assetReference.RuntimeKey }, MergeMode.Union);
        return locations.Count > 0
            ? locations[0].PrimaryKey
            : throw new KeyNotFoundException($"No asset is addressed by '{assetReference.RuntimeKey}'.");
    }

    public void Release(string key)
    {
        // Taking the list out first also tells running loads that their key is gone, since
        // IsTracked then answers false.
        if (!_handles.Remove(key, out var handles)) return;
        foreach (var handle in handles) handle.Release();
        handles.Clear();
        _completedCache.Remove(key);
    }

    /// <summary>Releases every tracked handle and forgets every key.</summary>
    public void CleanUp()
    {
        foreach (var handles in _handles.Values)
            foreach (var handle in handles)
                handle.Release();
        _completedCache.Clear();
        _handles.Clear();
    }

    /// <summary>
    /// Caches only a success whose handle is still tracked: a failure is released and dropped so the next
    /// load retries, and a load whose key was released meanwhile stays released.
    /// </summary>
    private async Task<T?> RunWithCacheOnComplete<T>(AssetHandle<T> handle, string key) where T : class
    {
        AddHandle(key, handle);
        try
        {
            var result = await handle;
            // If Release("a") runs while "a" is loading, the handle is no longer listed: the
            // caller still gets the result, but the next load of "a" goes back to the catalogue.
            if (IsTracked(key, handle)) _completedCache[key] = handle;
            return result;
        }
        catch
        {
            Forget(key, handle);
            throw;
        }
    }

    private void AddHandle(string key, AssetHandle handle)
    {
        if (!_handles.TryGetValue(key, out var handles)) _handles[key] = handles = new List<AssetHandle>();
        handles.Add(handle);
    }

    private bool IsTracked(string key, AssetHandle handle)
        => _handles.TryGetValue(key, out var handles) && handles.Contains(handle);

    private void Forget(string key, AssetHandle handle)
    {
        // A handle that Release or CleanUp has already taken out is not found here, which keeps it
        // from being released twice.
        if (!_handles.TryGetValue(key, out var handles) || !handles.Remove(handle)) return;
        handle.Release();
        if (handles.Count == 0) _handles.Remove(key);
    }
}
