/*
 * Times saving a large progress fixture, keeping the calling thread's share of a save apart from
 * the file write. Fill registers five data providers with the save service, loads them and adds
 * orders, trash, splats, items and window dirt, all behind one preferences file in a temporary
 * directory. Each round then saves twice: once through EndFrame, timed together with the save, and
 * once through FlushSync, where the flush alone is timed. Fill must run before the rounds, since
 * they change the order it leaves in the static _orders field.
 */
using System.Diagnostics;
using Restorer.App.Boot;
using Restorer.Economy.Interior;
using Restorer.Economy.Orders;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.Services.Pause;
using Restorer.Services.Save;
using Restorer.World.Cleaning;
using Restorer.World.Splats;
using Restorer.World.Trash;

namespace Restorer.Bench;

/// <summary>Main-thread time of one save on a large progress fixture, and the file write on its own.</summary>
public static class SaveBench
{
    private const int Runs = 30;

    public static void Run()
    {
        EngineLog.ConsoleEnabled = false;
        var dir = Path.Combine(Path.GetTempPath(), "restorer-bench-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var preferences = new FilePreferences(dir);
            var repository = new PreferencesDataRepository(preferences);
            var pause = new PauseService();
            pause.Initialize();
            var clock = new Clock();
            var config = new SaveConfiguration { IsAutoSaveEnabled = false };
            var application = new ApplicationLifetime();
            var save = new SaveService(config, repository, pause, clock, application);
            Fill(repository, save);
            save.Initialize();

            var mainThread = new List<double>();
            var fileWrite = new List<double>();
            // 33 rounds run and the first three are dropped below as warm-up, which leaves 30
            // timings in each list.
            for (var i = 0; i < Runs + 3; i++)
            {
                // Each round changes one record, as play does, so every save really writes.
                _orders!.Data!.Orders[0].CompletionPeriod = i;
                var watch = Stopwatch.StartNew();
                save.SaveAndSync().GetAwaiter().GetResult();
                preferences.EndFrame();
                watch.Stop();
                // Waits outside the stopwatch until the preferences are idle, so pending write
                // work neither counts as main-thread time nor runs into the next save.
                preferences.WhenIdle().GetAwaiter().GetResult();

                // A changed value gives the flush something new to write: round 5 saves 5 first
                // and then -5. This save stays outside the second stopwatch.
                _orders.Data.Orders[0].CompletionPeriod = -i;
                save.SaveAndSync().GetAwaiter().GetResult();
                var write = Stopwatch.StartNew();
                preferences.FlushSync();
                write.Stop();
                if (i < 3) continue;
                mainThread.Add(watch.Elapsed.TotalMilliseconds);
                fileWrite.Add(write.Elapsed.TotalMilliseconds);
            }

            var size = new FileInfo(preferences.FilePath).Length;
            Console.WriteLine($"save, main thread: {Stats.Describe(mainThread)} (target < 5 ms)");
            Console.WriteLine($"save, file write ({size / 1024} KiB): {Stats.Describe(fileWrite)}");
        }
        finally
        {
            // preferences is declared inside the try block, so it is disposed before its directory
            // is deleted, even when a save throws.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private static OrdersDataProvider? _orders;

    private static void Fill(IDataRepository repository, ISaveService save)
    {
        // The fixed seed repeats the same poses and snapshot bytes on each run, which keeps
        // timings comparable.
        var random = new Random(7);
        var orders = _orders = new OrdersDataProvider(repository, save);
        var trash = new TrashDataProvider(repository, save);
        var splats = new SplatDataProvider(repository, save);
        var items = new InteriorsDataProvider(repository, save);
        var cleaning = new CleanableWindowDataProvider(repository, save);
        foreach (var provider in new IDataProvider[] { orders, trash, splats, items, cleaning }) save.RegisterProvider(provider);
        // Loading comes before filling, because the loops below add straight to each provider's
        // Data and take it to be set.
        foreach (var provider in new IDataProvider[] { orders, trash, splats, items, cleaning }) provider.LoadData();

        for (var i = 0; i < 10; i++)
            orders.Data!.Orders.Add(new OrderData { Id = "order_" + i, LocationId = "flat", Name = "Client " + i, MessageId = "msg_" + i, CompletionPeriod = 3600 });
        for (var i = 0; i < 200; i++)
        {
            // i % 10 spreads the 200 records of each kind over the ten orders, 20 per order:
            // record 37 gets order_7.
            trash.Data!.AddData(new TrashData { Id = $"order_{i % 10}_trash_{i}", OrderId = "order_" + i % 10, Transform = Pose(random) });
            splats.Data!.AddData(new SplatData { Id = $"order_{i % 10}_splat_{i}", OrderId = "order_" + i % 10, Transform = Pose(random) });
            items.Data!.AddData(new ItemData { Id = $"order_{i % 10}_item_{i}", TypeName = "Chair", OrderId = "order_" + i % 10, Transform = Pose(random) });
        }

        for (var i = 0; i < 20; i++)
        {
            var record = new CleaningData { Id = $"order_{i % 10}_window_{i}", OrderId = "order_" + i % 10, Transform = Pose(random) };
            for (var layer = 0; layer < 3; layer++)
            {
                // 20 windows with 3 layers make 60 snapshots. Each 4096 bytes become 5464 Base64
                // characters, about 328,000 in total.
                var snapshot = new byte[4096];
                random.NextBytes(snapshot);
                record.Layers.Add(new LayerData
                {
                    Id = layer,
                    StartValue = 250000,
                    Paintables = { new PaintableData(PaintableType.Dirt, Convert.ToBase64String(snapshot)) },
                });
            }

            cleaning.Data!.AddData(record);
        }
    }

    private static TransformData Pose(Random random) => new()
    {
        PositionX = (float)random.NextDouble() * 10, PositionY = (float)random.NextDouble(), PositionZ = (float)random.NextDouble() * 10,
        RotationY = (float)random.NextDouble() * 360,
    };
}
