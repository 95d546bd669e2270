using System.Security.Cryptography;
using System.Text;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Engine.Tasks;

namespace Restorer.Engine.Assets;

/// <summary>
/// The addressed content of the game: entries with a key, labels and a type, built by code or read from a
/// file under the streaming-assets folder. Loads complete in a later frame; an entry's payload is built at
/// its first load and dropped when the last handle holding it is released. Everything here is local, so
/// there is never anything to download.
/// </summary>
public sealed class AssetCatalogue
{
    private readonly SceneManager _scenes;
    private readonly DataPaths _paths;
    private readonly List<AssetEntry> _entries = new();
    private readonly Dictionary<string, AssetEntry> _byKey = new(StringComparer.Ordinal);

    public AssetCatalogue(SceneManager scenes, DataPaths paths)
    {
        _scenes = scenes;
        _paths = paths;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Every entry's location, in the order the entries were added.</summary>
    public IReadOnlyList<ResourceLocation> Locations => _entries.Select(e => e.Location).ToArray();

    public bool Contains(string key) => _byKey.ContainsKey(key);

    /// <summary>An object template, built by <paramref name="build"/> at its first load and instantiated by its users.</summary>
    public ResourceLocation AddTemplate(string key, Func<SceneObject> build, params string[] labels)
        => AddEntry(key, typeof(SceneObject), labels, build, null, null, false);

    public ResourceLocation AddAtlas(string key, Func<SpriteAtlas> build, params string[] labels)
        => AddEntry(key, typeof(SpriteAtlas), labels, build, null, null, false);

    public ResourceLocation AddSprite(string key, Func<Sprite> build, params string[] labels)
        => AddEntry(key, typeof(Sprite), labels, build, null, null, false);

    /// <summary>Any other asset (configuration, sound data), built by <paramref name="build"/> at its first load.</summary>
    public ResourceLocation Add<T>(string key, Func<T> build, params string[] labels) where T : class
        => AddEntry(key, typeof(T), labels, build, null, null, false);

    /// <summary>An asset whose first load awaits <paramref name="build"/> (made off the main thread, say), so the frame never waits for it.</summary>
    public ResourceLocation AddAsync<T>(string key, Func<Task<T>> build, params string[] labels) where T : class
    {
        var location = AddEntry(key, typeof(T), labels, null, null, null, false);
        _byKey[key].BuildAsync = async () => (object)await build();
        return location;
    }

    /// <summary>An asset read from <paramref name="relativePath"/> under the streaming-assets folder at its first load.</summary>
    public ResourceLocation AddFile<T>(string key, string relativePath, Func<byte[], T> read, params string[] labels) where T : class
        => AddEntry(key, typeof(T), labels, null, relativePath, read, false);

    /// <summary>A scene, registered with the scene manager under the same key; load it with <see cref="LoadSceneAsync"/>.</summary>
    public ResourceLocation AddScene(string key, Action<Scene> build, params string[] labels)
    {
        if (_byKey.ContainsKey(key)) throw Duplicate(key);
        _scenes.RegisterScene(key, build);
        return AddEntry(key, typeof(Scene), labels, null, null, null, true);
    }

    /// <summary>A reference to the entry of <paramref name="key"/>, carrying its identifier.</summary>
    public AssetReference ReferenceTo(string key)
        => _byKey.TryGetValue(key, out var entry) ? new AssetReference(entry.Guid, key) : throw Missing(key);

    /// <summary>Completes in a later frame; there is no remote content to prepare.</summary>
    public async Task InitializeAsync()
    {
        await GameTask.NextFrame();
        IsInitialized = true;
    }

    /// <summary>Bytes still to download for <paramref name="key"/>: always 0, in a later frame.</summary>
    public async Task<long> GetDownloadSizeAsync(string key)
    {
        await GameTask.NextFrame();
        return 0L;
    }

    public AssetHandle<T> LoadAssetAsync<T>(string key) where T : class
    {
        var handle = new AssetHandle<T>(this, key);
        if (!_byKey.TryGetValue(key, out var entry)) return FailLater(handle, Missing(key));
        return LoadEntry(handle, entry);
    }

    /// <summary>Loads the asset at the reference's runtime key.</summary>
    public AssetHandle<T> LoadAssetAsync<T>(AssetReference reference) where T : class
    {
        ArgumentNullException.ThrowIfNull(reference);
        return LoadAssetAsync<T>(reference.RuntimeKey);
    }

    public AssetHandle<T> LoadAssetAsync<T>(ResourceLocation location) where T : class
    {
        ArgumentNullException.ThrowIfNull(location);
        return LoadAssetAsync<T>(location.PrimaryKey);
    }

    /// <summary>Every asset that the keys or labels select, in catalogue order; fails when they select none.</summary>
    public AssetHandle<IReadOnlyList<T>> LoadAssetsAsync<T>(IEnumerable<string> keys, MergeMode mode) where T : class
    {
        var list = keys.ToArray();
        var handle = new AssetHandle<IReadOnlyList<T>>(this, string.Join(", ", list));
        var entries = Select(list, mode, typeof(T));
        if (entries.Count == 0) return FailLater(handle, Missing(handle.Name));
        foreach (var entry in entries) Hold(handle, entry);
        CompleteMany<T>(handle, entries).Forget();
        return handle;
    }

    /// <summary>The locations that the keys or labels select, in catalogue order; an empty list when none.</summary>
    public AssetHandle<IReadOnlyList<ResourceLocation>> LoadResourceLocationsAsync(IEnumerable<string> keys, MergeMode mode, Type? type = null)
    {
        var list = keys.ToArray();
        var handle = new AssetHandle<IReadOnlyList<ResourceLocation>>(this, string.Join(", ", list));
        IReadOnlyList<ResourceLocation> locations = Select(list, mode, type).Select(e => e.Location).ToArray();
        SucceedLater(handle, locations).Forget();
        return handle;
    }

    /// <summary>The sprite named <paramref name="spriteName"/> of the atlas at <paramref name="atlasKey"/>; the handle holds the atlas.</summary>
    public AssetHandle<Sprite> LoadSpriteAsync(string atlasKey, string spriteName)
    {
        var handle = new AssetHandle<Sprite>(this, $"{atlasKey}[{spriteName}]");
        if (!_byKey.TryGetValue(atlasKey, out var entry)) return FailLater(handle, Missing(atlasKey));
        if (entry.Type != typeof(SpriteAtlas)) return FailLater(handle, WrongType(entry, typeof(SpriteAtlas)));
        Hold(handle, entry);
        CompleteSprite(handle, entry, spriteName).Forget();
        return handle;
    }

    /// <summary>Opens the scene entry of <paramref name="key"/> in place of the open scenes.</summary>
    public Task LoadSceneAsync(string key)
    {
        if (!_byKey.TryGetValue(key, out var entry) || !entry.IsScene)
            return Task.FromException(new KeyNotFoundException($"The asset catalogue has no scene '{key}'."));
        return _scenes.LoadSceneAsync(key);
    }

    internal void Unhold(AssetHandle handle)
    {
        foreach (var entry in handle.Held)
        {
            entry.Holds--;
            if (entry.Holds == 0) entry.Payload = null;
        }

        handle.Held.Clear();
    }

    private ResourceLocation AddEntry(string key, Type type, string[] labels, Func<object>? build, string? file, Func<byte[], object>? read, bool isScene)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (_byKey.ContainsKey(key)) throw Duplicate(key);
        var location = new ResourceLocation(key, type, labels.ToArray());
        var entry = new AssetEntry(location, GuidOf(key), build, file, read, isScene);
        _entries.Add(entry);
        _byKey.Add(key, entry);
        return location;
    }

    private List<AssetEntry> Select(string[] keys, MergeMode mode, Type? type)
    {
        bool Fits(AssetEntry e) => type == null || type.IsAssignableFrom(e.Type);
        switch (mode)
        {
            case MergeMode.UseFirst:
                foreach (var key in keys)
                {
                    var found = _entries.Where(e => e.Matches(key) && Fits(e)).ToList();
                    if (found.Count > 0) return found;
                }

                return new List<AssetEntry>();
            case MergeMode.Intersection:
                return _entries.Where(e => keys.Length > 0 && keys.All(e.Matches) && Fits(e)).ToList();
            default:
                return _entries.Where(e => keys.Any(e.Matches) && Fits(e)).ToList();
        }
    }

    private AssetHandle<T> LoadEntry<T>(AssetHandle<T> handle, AssetEntry entry) where T : class
    {
        if (entry.IsScene)
            return FailLater(handle, new InvalidOperationException($"Asset '{entry.Key}' is a scene; open it with LoadSceneAsync."));
        if (!typeof(T).IsAssignableFrom(entry.Type)) return FailLater(handle, WrongType(entry, typeof(T)));
        Hold(handle, entry);
        CompleteOne(handle, entry).Forget();
        return handle;
    }

    private static void Hold(AssetHandle handle, AssetEntry entry)
    {
        entry.Holds++;
        handle.Held.Add(entry);
    }

    private async Task CompleteOne<T>(AssetHandle<T> handle, AssetEntry entry)
    {
        try
        {
            await GameTask.NextFrame();
            handle.Succeed(await PayloadOf(entry));
        }
        catch (Exception e)
        {
            handle.Fail(e);
        }
    }

    private async Task CompleteMany<T>(AssetHandle<IReadOnlyList<T>> handle, List<AssetEntry> entries)
    {
        try
        {
            await GameTask.NextFrame();
            var results = new T[entries.Count];
            for (var i = 0; i < entries.Count; i++) results[i] = (T)await PayloadOf(entries[i]);
            handle.Succeed(results);
        }
        catch (Exception e)
        {
            handle.Fail(e);
        }
    }

    private async Task CompleteSprite(AssetHandle<Sprite> handle, AssetEntry entry, string spriteName)
    {
        try
        {
            await GameTask.NextFrame();
            var atlas = (SpriteAtlas)await PayloadOf(entry);
            handle.Succeed(atlas.GetSprite(spriteName)
                           ?? throw new KeyNotFoundException($"Atlas '{entry.Key}' has no sprite '{spriteName}'."));
        }
        catch (Exception e)
        {
            handle.Fail(e);
        }
    }

    private static async Task SucceedLater<T>(AssetHandle<T> handle, T result)
    {
        try
        {
            await GameTask.NextFrame();
            handle.Succeed(result);
        }
        catch (Exception e)
        {
            handle.Fail(e);
        }
    }

    private static AssetHandle<T> FailLater<T>(AssetHandle<T> handle, Exception error)
    {
        FailInNextFrame(handle, error).Forget();
        return handle;
    }

    private static async Task FailInNextFrame(AssetHandle handle, Exception error)
    {
        try
        {
            await GameTask.NextFrame();
        }
        catch (Exception e)
        {
            error = e;
        }

        handle.Fail(error);
    }

    /// <summary>Loads that overlap share one build; a build that fails is forgotten so the next load tries again.</summary>
    private async Task<object> PayloadOf(AssetEntry entry)
    {
        if (entry.Payload is { } loaded) return loaded;
        var building = entry.Building ??= Build(entry);
        object payload;
        try
        {
            payload = await building;
        }
        finally
        {
            if (entry.Building == building) entry.Building = null;
        }

        if (entry.Holds > 0) entry.Payload ??= payload;
        return entry.Payload ?? payload;
    }

    private async Task<object> Build(AssetEntry entry)
    {
        if (entry.Build != null)
            return entry.Build() ?? throw new InvalidOperationException($"Asset '{entry.Key}' was built as null.");
        if (entry.BuildAsync != null)
            return await entry.BuildAsync() ?? throw new InvalidOperationException($"Asset '{entry.Key}' was built as null.");

        var path = Path.Combine(_paths.StreamingAssetsPath, entry.File!);
        byte[] bytes;
        try
        {
            bytes = await Task.Run(() => File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Asset '{entry.Key}' cannot be read from '{path}': {e.Message}", e);
        }

        return entry.Read!(bytes) ?? throw new InvalidOperationException($"Asset '{entry.Key}' was read from '{path}' as null.");
    }

    private static string GuidOf(string key) => new Guid(MD5.HashData(Encoding.UTF8.GetBytes(key))).ToString("N");

    private static KeyNotFoundException Missing(string key) => new($"The asset catalogue has no entry '{key}'.");

    private static InvalidOperationException Duplicate(string key) => new($"The asset catalogue already has an entry '{key}'.");

    private static InvalidOperationException WrongType(AssetEntry entry, Type wanted)
        => new($"Asset '{entry.Key}' is a {entry.Type.Name}, not a {wanted.Name}.");
}
