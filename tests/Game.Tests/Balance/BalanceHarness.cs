using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Storage;
using Restorer.Services.Balance;

namespace Restorer.Game.Tests.Balance;

/// <summary>A balance loader in a small scope whose streaming assets are a temp folder (or the shipped ones).</summary>
public sealed class BalanceHarness : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-balance-" + Guid.NewGuid().ToString("N"));
    private readonly IDisposable _capture;
    private readonly Scope _scope;

    public BalanceHarness(string? streamingAssets = null)
    {
        Directory.CreateDirectory(_dir);
        _capture = EngineLog.Capture(Log);
        StreamingAssets = streamingAssets ?? Path.Combine(_dir, "assets");
        var builder = new ContainerBuilder();
        builder.RegisterInstance(new DataPaths(Path.Combine(_dir, "data"), StreamingAssets));
        builder.Register<BalanceContainer>(Lifetime.Single).AsSelf();
        builder.Register<BalanceLoader>(Lifetime.Single).AsSelf();
        _scope = builder.Build();
        Loader = _scope.Resolve<BalanceLoader>();
        Balance = _scope.Resolve<BalanceContainer>();
    }

    public MemoryLogSink Log { get; } = new();
    public string StreamingAssets { get; }
    public BalanceLoader Loader { get; }
    public BalanceContainer Balance { get; }

    public string BalanceFile => Path.Combine(StreamingAssets, "Balance_default.json");

    public void WriteFile(string text)
    {
        Directory.CreateDirectory(StreamingAssets);
        File.WriteAllText(BalanceFile, text);
    }

    public IEnumerable<string> Problems => Log.Entries.Where(e => e.Level != LogLevel.Debug).Select(e => e.Line);

    /// <summary>A balance text from sheet texts, each written as a JSON string the way the export does.</summary>
    public static string Text(params (string Name, string? Sheet)[] sheets) =>
        Newtonsoft.Json.JsonConvert.SerializeObject(sheets.ToDictionary(s => s.Name, s => s.Sheet));

    public static string J(string text) => text.Replace('\'', '"');

    public void Dispose()
    {
        _scope.Dispose();
        _capture.Dispose();
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
