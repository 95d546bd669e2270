using Newtonsoft.Json;
using Restorer.Engine.Tasks;

namespace Restorer.Engine.Assets;

/// <summary>
/// Content that lives outside the install: catalogue files ("catalog_NAME.json") and the files they address in
/// a content folder that stands for the remote server, downloaded into a local cache. A catalogue is current
/// once its copy is in the cache; a remote catalogue of a higher version is an update. Files are copied a
/// chunk a frame, each through a temporary file, so a broken download never leaves half a file behind.
/// </summary>
public sealed class RemoteContent
{
    public const string CatalogPrefix = "catalog_";
    private const string CatalogFolder = "catalogs";

    private readonly string _remoteFolder;
    private readonly string _cacheFolder;
    private readonly Dictionary<string, RemoteCatalog> _current = new(StringComparer.Ordinal);

    public RemoteContent(string remoteFolder, string cacheFolder, int bytesPerFrame = 256 * 1024)
    {
        _remoteFolder = Path.GetFullPath(remoteFolder);
        _cacheFolder = Path.GetFullPath(cacheFolder);
        BytesPerFrame = Math.Max(1, bytesPerFrame);
    }

    public int BytesPerFrame { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>One locator per current catalogue, in name order.</summary>
    public IReadOnlyList<ResourceLocator> ResourceLocators =>
        _current.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => Locator(c.Key, c.Value)).ToArray();

    /// <summary>Reads the cached catalogues; a cached catalogue that does not parse fails the task.</summary>
    public async Task InitializeAsync()
    {
        await GameTask.NextFrame();
        _current.Clear();
        var folder = Path.Combine(_cacheFolder, CatalogFolder);
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
                _current[Path.GetFileNameWithoutExtension(file)] = ReadCatalog(file);
        }

        IsInitialized = true;
    }

    /// <summary>The names of the remote catalogues newer than the current ones (or not yet current).</summary>
    public async Task<IReadOnlyList<string>> CheckForCatalogUpdatesAsync()
    {
        await GameTask.NextFrame();
        RequireInitialized();
        var names = new List<string>();
        foreach (var (name, catalog) in RemoteCatalogs())
        {
            if (!_current.TryGetValue(name, out var current) || current.Version < catalog.Version) names.Add(name);
        }

        return names;
    }

    /// <summary>Makes the remote copies of the named catalogues current; gives their locators.</summary>
    public async Task<IReadOnlyList<ResourceLocator>> UpdateCatalogsAsync(IEnumerable<string> names)
    {
        await GameTask.NextFrame();
        RequireInitialized();
        var locators = new List<ResourceLocator>();
        foreach (var name in names)
        {
            var source = RemotePath(CatalogPrefix + name + ".json");
            var catalog = ReadCatalog(source);
            WriteAtomically(Path.Combine(_cacheFolder, CatalogFolder, name + ".json"), File.ReadAllBytes(source));
            _current[name] = catalog;
            locators.Add(Locator(name, catalog));
        }

        return locators;
    }

    /// <summary>The locations of the current catalogues' entries that the keys or labels select (union), without repeats.</summary>
    public async Task<IReadOnlyList<ResourceLocation>> LoadResourceLocationsAsync(IEnumerable<string> keys)
    {
        await GameTask.NextFrame();
        var wanted = keys.ToHashSet(StringComparer.Ordinal);
        return Entries().Where(e => wanted.Contains(e.Key) || e.Labels.Any(wanted.Contains))
            .DistinctBy(e => e.Key)
            .Select(e => new ResourceLocation(e.Key, typeof(byte[]), e.Labels))
            .ToArray();
    }

    /// <summary>Bytes still to download for the locations; fails when a remote file is missing.</summary>
    public async Task<long> GetDownloadSizeAsync(IEnumerable<ResourceLocation> locations)
    {
        await GameTask.NextFrame();
        return Pending(locations).Sum(p => p.Size);
    }

    /// <summary>Starts downloading every file the locations still lack; the handle reports progress and the outcome.</summary>
    public DownloadHandle DownloadDependenciesAsync(IEnumerable<ResourceLocation> locations)
    {
        List<(RemoteCatalogEntry Entry, long Size)> pending;
        try
        {
            pending = Pending(locations);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or KeyNotFoundException or InvalidDataException)
        {
            var failed = new DownloadHandle(0);
            failed.Fail(e);
            return failed;
        }

        var handle = new DownloadHandle(pending.Sum(p => p.Size));
        if (pending.Count == 0) handle.Succeed();
        else Download(handle, pending).Forget();
        return handle;
    }

    /// <summary>Where a downloaded file lives once it is in the cache.</summary>
    public string CachedPath(string key)
    {
        var entry = Entries().FirstOrDefault(e => e.Key == key) ?? throw new KeyNotFoundException($"No current catalogue has '{key}'.");
        return CachePath(entry.File);
    }

    private async Task Download(DownloadHandle handle, List<(RemoteCatalogEntry Entry, long Size)> pending)
    {
        try
        {
            foreach (var (entry, _) in pending)
            {
                using var source = File.OpenRead(RemotePath(entry.File));
                var target = CachePath(entry.File);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                var temp = target + ".part";
                using (var output = File.Create(temp))
                {
                    var buffer = new byte[BytesPerFrame];
                    int read;
                    while ((read = source.Read(buffer, 0, buffer.Length)) > 0)
                    {
                        output.Write(buffer, 0, read);
                        handle.DownloadedBytes += read;
                        await GameTask.NextFrame();
                        if (!handle.IsValid) throw new OperationCanceledException("The download was released before it ended.");
                    }
                }

                File.Move(temp, target, overwrite: true);
            }

            handle.Succeed();
        }
        catch (Exception e)
        {
            handle.Fail(e);
        }
    }

    private List<(RemoteCatalogEntry Entry, long Size)> Pending(IEnumerable<ResourceLocation> locations)
    {
        var byKey = Entries().GroupBy(e => e.Key).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        var pending = new List<(RemoteCatalogEntry, long)>();
        foreach (var location in locations)
        {
            if (!byKey.TryGetValue(location.PrimaryKey, out var entry))
                throw new KeyNotFoundException($"No current catalogue has '{location.PrimaryKey}'.");
            var remote = new FileInfo(RemotePath(entry.File));
            if (!remote.Exists) throw new FileNotFoundException($"Remote content file missing: {remote.FullName}", remote.FullName);
            var cached = new FileInfo(CachePath(entry.File));
            if (!cached.Exists || cached.Length != remote.Length) pending.Add((entry, remote.Length));
        }

        return pending;
    }

    private IEnumerable<RemoteCatalogEntry> Entries() =>
        _current.OrderBy(c => c.Key, StringComparer.Ordinal).SelectMany(c => c.Value.Entries);

    private IEnumerable<(string Name, RemoteCatalog Catalog)> RemoteCatalogs()
    {
        if (!Directory.Exists(_remoteFolder)) throw new DirectoryNotFoundException($"Remote content folder missing: {_remoteFolder}");
        foreach (var file in Directory.GetFiles(_remoteFolder, CatalogPrefix + "*.json").Order(StringComparer.Ordinal))
            yield return (Path.GetFileNameWithoutExtension(file)[CatalogPrefix.Length..], ReadCatalog(file));
    }

    private static RemoteCatalog ReadCatalog(string path)
    {
        try
        {
            var catalog = JsonConvert.DeserializeObject<RemoteCatalog>(File.ReadAllText(path))
                          ?? throw new InvalidDataException($"{path}: the catalogue is empty");
            foreach (var entry in catalog.Entries)
            {
                if (string.IsNullOrWhiteSpace(entry.Key) || string.IsNullOrWhiteSpace(entry.File))
                    throw new InvalidDataException($"{path}: an entry has no key or no file");
            }

            return catalog;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: not a content catalogue: {e.Message}", e);
        }
    }

    private static ResourceLocator Locator(string name, RemoteCatalog catalog) =>
        new(name, catalog.Entries.Select(e => e.Key).Concat(catalog.Entries.SelectMany(e => e.Labels)).Distinct(StringComparer.Ordinal).ToArray());

    private string RemotePath(string relative) => Inside(_remoteFolder, relative);

    private string CachePath(string relative) => Inside(_cacheFolder, relative);

    // A catalogue comes from outside the install, so its file names must not reach beyond their folder.
    private static string Inside(string folder, string relative)
    {
        var path = Path.GetFullPath(Path.Combine(folder, relative));
        if (!path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new InvalidDataException($"Content path '{relative}' leaves its folder.");
        return path;
    }

    private static void WriteAtomically(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }

    private void RequireInitialized()
    {
        if (!IsInitialized) throw new InvalidOperationException("Remote content is not initialised.");
    }
}
