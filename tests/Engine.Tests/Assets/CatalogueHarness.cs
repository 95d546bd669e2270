using Restorer.Engine.Assets;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tests.Loop;

namespace Restorer.Engine.Tests.Assets;

/// <summary>A bound runtime with a catalogue and counters of how often each entry was built.</summary>
public sealed class CatalogueHarness : IDisposable
{
    private readonly RuntimeFixture _game = new();
    private readonly Dictionary<string, int> _builds = new();

    public CatalogueHarness()
    {
        _game.Runtime.Bind();
        Catalogue = new AssetCatalogue(_game.Runtime.Scenes, _game.Runtime.Paths);
    }

    public AssetCatalogue Catalogue { get; }
    public Restorer.Engine.Loop.GameRuntime Runtime => _game.Runtime;
    public string StreamingAssets => _game.Runtime.Paths.StreamingAssetsPath;

    /// <summary>Adds a template entry whose builder counts its runs and fails while <paramref name="failFirst"/> runs remain.</summary>
    public void Template(string key, int failFirst = 0, params string[] labels)
    {
        Catalogue.AddTemplate(key, () =>
        {
            var runs = _builds[key] = Builds(key) + 1;
            if (runs <= failFirst) throw new InvalidOperationException($"build of {key} broke");
            return SceneObject.CreateTemplate(key);
        }, labels);
    }

    public void Atlas(string key, params string[] sprites)
    {
        var texture = new Texture2D(4, 4);
        Catalogue.AddAtlas(key, () => new SpriteAtlas(key, sprites.Select(s => new Sprite(s, texture))));
    }

    public int Builds(string key) => _builds.GetValueOrDefault(key);

    public void Step(int frames = 1) => _game.Step(frames);

    /// <summary>Steps until the task ends (file reads finish on the thread pool).</summary>
    public void StepUntil(Task task)
    {
        for (var i = 0; i < 500 && !task.IsCompleted; i++)
        {
            Thread.Sleep(1);
            _game.Step();
        }
    }

    public void Dispose() => _game.Dispose();
}
