/*
 * Exercises the asset downloader against a remote folder on disk. The constructor writes two packs
 * and a catalogue there, and each test builds a downloader over that folder and a cache folder
 * beside it. Tasks advance only as the harness steps frames, so tests hand each one to Run. A
 * downloader is initialised first, then may update its catalogues, measure or download. Progress
 * values collect in one list and log lines in a memory sink, and the tests check these together
 * with the cached files.
 */
using Restorer.App.Assets;
using Restorer.Engine.Assets;
using Restorer.Engine.Logging;

namespace Restorer.Game.Tests.Assets;

public sealed class AssetDownloadTests : IDisposable
{
    /// <summary>
    /// Small enough that one pack takes several pieces: 300 KB / 64 KB is about 4.7, so five, which
    /// leaves room for progress values between 0 and 1.
    /// </summary>
    private const int Chunk = 64 * 1024;
    private readonly AssetHarness _game = new();
    private readonly string _remote;
    private readonly string _cache;
    private readonly MemoryLogSink _log = new();
    private readonly IDisposable _capture;
    private readonly AssetDownloadReporter _reporter = new();
    /// <summary>
    /// Holds the progress at each ProgressUpdate event. A reset raises no event, so the return to 0
    /// after a download does not show up here.
    /// </summary>
    private readonly List<float> _reports = new();

    public AssetDownloadTests()
    {
        // Starts after the harness has begun its own capture in a field initialiser, so it has to
        // end before the harness is disposed.
        _capture = EngineLog.Capture(_log);
        _remote = Path.Combine(_game.Runtime.Paths.PersistentDataPath, "remote");
        _cache = Path.Combine(_game.Runtime.Paths.PersistentDataPath, "cache");
        Directory.CreateDirectory(Path.Combine(_remote, "packs"));
        // The tests count on these sizes: 300 KB and 100 KB give the expected 400 / 1024 MB, and
        // plants alone gives 100 / 1024 MB. Different seeds keep the two packs from having equal
        // content.
        File.WriteAllBytes(Path.Combine(_remote, "packs", "posters.bin"), Bytes(300 * 1024, 1));
        File.WriteAllBytes(Path.Combine(_remote, "packs", "plants.bin"), Bytes(100 * 1024, 2));
        Catalog(version: 1, ("posters", "packs/posters.bin"), ("plants", "packs/plants.bin"));
        _reporter.ProgressUpdate += () => _reports.Add(_reporter.Progress);
    }

    /// <summary>
    /// Replaces the catalogue on every call, so a test can put its own entries in place of the
    /// constructor's. The label is added to each entry's existing Labels collection, and it later
    /// appears among the locator's keys.
    /// </summary>
    private void Catalog(int version, params (string Key, string File)[] entries) =>
        File.WriteAllText(Path.Combine(_remote, "catalog_decor.json"), Newtonsoft.Json.JsonConvert.SerializeObject(new RemoteCatalog
        {
            Version = version,
            Entries = entries.Select(e => new RemoteCatalogEntry { Key = e.Key, File = e.File, Labels = { "remote" } }).ToList(),
        }));

    /// <summary>
    /// Repeatable content: the cast keeps the low eight bits, so with seed 2 the index 130 gives
    /// 260, stored as 4.
    /// </summary>
    private static byte[] Bytes(int count, byte seed) => Enumerable.Range(0, count).Select(i => (byte)(i * seed)).ToArray();

    /// <summary>
    /// Each call makes a new downloader over the same folders and reporter, so a second one starts
    /// from whatever the first left in the cache.
    /// </summary>
    private AssetDownloader Downloader() => new(_reporter, new RemoteContent(_remote, _cache, Chunk));

    private void Run(Task task, int frames = 400)
    {
        // Stops at the first frame on which the task has ended, or after 400 frames. A faulted
        // task also counts as completed and is not rethrown here, so tests that expect a failure
        // can inspect it afterwards.
        for (var i = 0; i < frames && !task.IsCompleted; i++) _game.Step();
        Assert.True(task.IsCompleted, "the task did not end");
    }

    private string Cached(string file) => Path.Combine(_cache, file);

    [Fact]
    public void The_boot_only_initialises_and_sees_nothing_to_download()
    {
        var downloader = Downloader();
        var unit = new Restorer.App.Boot.AssetDownloadUnit(downloader);

        Run(unit.LoadAsync());

        // Initialising measures nothing, so the size is still 0 although the remote folder holds
        // 400 KB, and the cache folder has not even been created.
        Assert.Equal(0f, downloader.GetDownloadSizeMb());
        Assert.False(Directory.Exists(_cache));
        Assert.Null(downloader.InitializeError);
    }

    [Fact]
    public void A_catalogue_update_measures_the_download_and_the_download_reports_progress_up_to_one_then_resets()
    {
        var downloader = Downloader();
        Run(downloader.InitializeAsync());
        Run(downloader.UpdateCatalogsAsync());
        Run(downloader.UpdateDownloadSizeAsync());

        Assert.Equal(400f / 1024f, downloader.GetDownloadSizeMb(), 5);
        // The single locator lists the entry keys in catalogue order, followed by the label they
        // share.
        Assert.Equal(new[] { "posters", "plants", "remote" }, Assert.Single(downloader.CatalogLocators!).Keys);

        Run(downloader.UpdateContentAsync());

        Assert.True(_reports.Count >= 3, string.Join(", ", _reports));
        Assert.Equal(1f, _reports[^1]);
        // Comparing the list with its sorted self proves that progress never went backwards.
        Assert.Equal(_reports.Order(), _reports);
        Assert.Contains(_reports, p => p is > 0f and < 1f);
        // The last event carried 1, yet the reporter now reads 0: it was reset after completion
        // without raising an event.
        Assert.Equal(0f, _reporter.Progress);
        Assert.Equal(File.ReadAllBytes(Path.Combine(_remote, "packs", "posters.bin")), File.ReadAllBytes(Cached("packs/posters.bin")));
        Assert.Empty(Directory.GetFiles(_cache, "*.part", SearchOption.AllDirectories));

        // With both packs in the cache, a new measurement finds nothing left to fetch.
        Run(downloader.UpdateDownloadSizeAsync());
        Assert.Equal(0f, downloader.GetDownloadSizeMb());
    }

    [Fact]
    public void Progress_is_polled_in_real_time_so_a_paused_game_still_downloads()
    {
        var downloader = Downloader();
        Run(downloader.InitializeAsync());
        // Frames still step by 0.1 but scaled time stands still. A wait on scaled time would never
        // end, and Run would fail after its 400 frames.
        _game.Runtime.Clock.TimeScale = 0f;

        Run(downloader.UpdateContentAsync());

        Assert.Equal(1f, _reports[^1]);
        Assert.True(File.Exists(Cached("packs/plants.bin")));
    }

    [Fact]
    public void A_download_with_nothing_left_reports_one_at_once()
    {
        var downloader = Downloader();
        Run(downloader.InitializeAsync());
        Run(downloader.UpdateContentAsync());
        // Drops the values of the first download, so the list shows only what the second one
        // reports.
        _reports.Clear();

        Run(downloader.UpdateContentAsync());

        Assert.Equal(new[] { 1f }, _reports);
    }

    [Fact]
    public void A_catalogue_check_without_updates_keeps_the_current_catalogues_and_downloads_what_they_lack()
    {
        var first = Downloader();
        Run(first.InitializeAsync());
        Run(first.UpdateContentAsync());
        // Leaves the cache with its catalogue but without one pack, so the second downloader
        // should find exactly 100 KB missing.
        File.Delete(Cached("packs/plants.bin"));

        var second = Downloader();
        Run(second.InitializeAsync());
        Run(second.UpdateCatalogsAsync());
        Run(second.UpdateDownloadSizeAsync());

        Assert.Equal("decor", Assert.Single(second.CatalogLocators!).Id);
        Assert.Equal(100f / 1024f, second.GetDownloadSizeMb(), 5);
    }

    [Fact]
    public void A_failed_download_fails_the_task_is_logged_and_never_reports_completion()
    {
        var downloader = Downloader();
        Run(downloader.InitializeAsync());
        Run(downloader.UpdateCatalogsAsync());
        // Deleted only after the catalogue update, so the catalogue still lists a pack that can no
        // longer be read.
        File.Delete(Path.Combine(_remote, "packs", "plants.bin"));

        var task = downloader.UpdateContentAsync();
        Run(task);

        Assert.True(task.IsFaulted);
        // The task's AggregateException wraps the downloader's own exception, which in turn
        // carries the file error as its inner exception.
        Assert.IsType<FileNotFoundException>(task.Exception!.InnerException!.InnerException);
        Assert.DoesNotContain(1f, _reports);
        Assert.Equal(0f, _reporter.Progress);
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("Error while downloading catalog dependencies"));
    }

    /// <summary>
    /// Two ways for a measurement to fail: a listed pack that does not exist, and a path that
    /// climbs out of the remote folder.
    /// </summary>
    [Theory]
    [InlineData("packs/gone.bin", "missing")]
    [InlineData("../../outside.bin", "leaves its folder")]
    public void A_failed_measurement_is_logged_and_fails_the_task(string file, string reason)
    {
        Catalog(version: 1, ("posters", file));
        var downloader = Downloader();
        Run(downloader.InitializeAsync());
        Run(downloader.UpdateCatalogsAsync());

        var task = downloader.UpdateDownloadSizeAsync();
        Run(task);

        Assert.True(task.IsFaulted);
        Assert.Contains(reason, task.Exception!.InnerException!.Message);
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("Download size unknown"));
        Assert.Equal(0f, downloader.GetDownloadSizeMb());
    }

    [Fact]
    public void Unreadable_remote_content_is_logged_and_the_boot_goes_on_with_the_installed_content()
    {
        // A broken catalogue is planted in the cache, where initialisation reads it. The boot unit
        // must still complete, leaving the error in InitializeError and in the log.
        Directory.CreateDirectory(Path.Combine(_cache, "catalogs"));
        File.WriteAllText(Path.Combine(_cache, "catalogs", "decor.json"), "{ not json");
        var downloader = Downloader();

        var unit = new Restorer.App.Boot.AssetDownloadUnit(downloader).LoadAsync();
        Run(unit);

        Assert.True(unit.IsCompletedSuccessfully);
        Assert.Contains("not a content catalogue", downloader.InitializeError);
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("going on with the installed content"));
    }

    [Fact]
    public void The_labelled_downloader_measures_at_start_and_downloads_the_remote_label()
    {
        var downloader = new LabeledAssetDownloader(_reporter, new RemoteContent(_remote, _cache, Chunk));

        // Unlike the plain downloader, this one has its size ready after initialisation alone,
        // with no separate catalogue update or measurement.
        Run(downloader.InitializeAsync());
        Assert.Equal(400f / 1024f, downloader.GetDownloadSizeMb(), 5);
        Run(downloader.UpdateContentAsync());

        Assert.Equal(1f, _reports[^1]);
        Assert.True(File.Exists(Cached("packs/posters.bin")));
    }

    [Fact]
    public void The_shipped_remote_folder_has_content_to_measure_and_download()
    {
        // Reads the content copied beside the test binaries, so the checks ask only for some size
        // and some cached catalogue, not for exact figures.
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets", AssetDownloader.RemoteFolder);
        var downloader = new AssetDownloader(_reporter, new RemoteContent(shipped, _cache, Chunk));

        Run(downloader.InitializeAsync());
        Run(downloader.UpdateCatalogsAsync());
        Run(downloader.UpdateDownloadSizeAsync());
        Assert.True(downloader.GetDownloadSizeMb() > 0f);
        Run(downloader.UpdateContentAsync());

        Assert.Equal(1f, _reports[^1]);
        Assert.NotEmpty(Directory.GetFiles(_cache, "*.json", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_reporter_raises_only_on_a_change_and_resets_silently()
    {
        // Progress starts at 0, so this report changes nothing and raises no event.
        _reporter.Report(0f);
        _reporter.Report(0.5f);
        _reporter.Report(0.5f);
        // Near 0.5 neighbouring floats lie about 6e-8 apart, so adding 1e-9 gives 0.5 again and
        // counts as no change.
        _reporter.Report(0.5f + 1e-9f);
        _reporter.Reset();
        // The silent reset has already put progress back to 0, so this report raises nothing
        // either.
        _reporter.Report(0f);

        Assert.Equal(new[] { 0.5f }, _reports);
        Assert.Equal(1f, AssetDownloader.SizeToMb(1 << 20));
        Assert.Equal(0.5f, LabeledAssetDownloader.SizeToMb(1 << 19));
    }

    public void Dispose()
    {
        _capture.Dispose();
        _game.Dispose();
    }
}
