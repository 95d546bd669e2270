/*
 * Gives each test a running game runtime over its own temporary folder, with an asset catalogue
 * and a provider on top. Tests add entries, ask the provider for them and call Step, since loads
 * finish only as frames pass. The build counts then show whether an answer came from memory or
 * from a new build. Disposing restores the thread's synchronization context and removes the
 * folder.
 */
using Restorer.App.Assets;
using Restorer.Engine.Assets;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;

namespace Restorer.Game.Tests.Assets;

/// <summary>A bound runtime with a catalogue, the provider over it, and counters of how often each entry was built.</summary>
public sealed class AssetHarness : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-assets-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Read in a field initialiser, so it is taken before the constructor binds the runtime and can
    /// be put back on dispose.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly IDisposable _capture;
    private readonly Dictionary<string, int> _builds = new();

    public AssetHarness()
    {
        _capture = EngineLog.Capture(new MemoryLogSink());
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        Runtime.Bind();
        Catalogue = new AssetCatalogue(Runtime.Scenes, Runtime.Paths);
        Provider = new AssetProvider(Catalogue);
    }

    public GameRuntime Runtime { get; }
    public AssetCatalogue Catalogue { get; }
    public AssetProvider Provider { get; }

    /// <summary>A template entry that counts its builds and fails its first <paramref name="failFirst"/> builds.</summary>
    public void Template(string key, int failFirst = 0, params string[] labels)
    {
        Catalogue.AddTemplate(key, () =>
        {
            // Counted before the throw, so failed builds count too: with failFirst 1 the first
            // build throws and the second, at count 2, succeeds.
            var runs = _builds[key] = Builds(key) + 1;
            if (runs <= failFirst) throw new InvalidOperationException($"build of {key} broke");
            return SceneObject.CreateTemplate(key);
        }, labels);
    }

    public void Atlas(string key, string label, params string[] sprites)
    {
        // All sprites of an atlas share this 2 by 2 texture, so a test can tell them by width from
        // a sprite made with a larger one.
        var texture = new Texture2D(2, 2);
        Catalogue.AddAtlas(key, () => new SpriteAtlas(key, sprites.Select(s => new Sprite(s, texture))), label);
    }

    public int Builds(string key) => _builds.GetValueOrDefault(key);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(0.1f);
    }

    public void Dispose()
    {
        // The runtime goes first, while its context and log capture are still in place; the folder
        // is deleted last, and only if something created it.
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
