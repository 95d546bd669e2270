/*
 * Runs the whole headless game on a temporary folder and checks that photo files on disk and
 * records in the screenshots container stay in step. Tests that need a photo enter an order
 * through OrderGame, which triggers the before photo, and step frames until the service has it.
 * The folder belongs to the test class instance and not to a game, so a second OrderGame can start
 * on what the first left.
 */
using Newtonsoft.Json;
using Restorer.Economy.Orders;
using Restorer.Economy.Results;
using Restorer.Economy.Screenshots;
using Restorer.Engine.Rendering;

namespace Restorer.Game.Tests.Screenshots;

/// <summary>The before and after photos live as one file and one record per order and type, and leave with their order.</summary>
public sealed class OrderPhotoStorageTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-photos-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private string Folder => Path.Combine(_dir, ScreenshotService.PathName);

    /// <summary>
    /// The tail has the same form as the record's Id, which is order id, underscore, type: order
    /// "a" gives screenshot_a_Before_a_Before.png.
    /// </summary>
    private static string FileName(string orderId, ScreenshotType type) => $"screenshot_{orderId}_{type}_{orderId}_{type}.png";

    /// <summary>
    /// Steps up to 600 frames and gives false on a timeout instead of failing, so callers wrap it
    /// in an assert that prints the game log.
    /// </summary>
    private static bool WaitForPhoto(OrderGame game, ScreenshotType type)
        => game.Host.StepUntil(() => game.Root.Resolve<ScreenshotService>().HasScreenshot(type), 600);

    [Fact]
    public void Entering_an_order_takes_a_before_photo_that_replaces_the_last_and_is_read_again_after_a_restart()
    {
        OrderData data;
        byte[] first;
        using (var game = new OrderGame(_dir))
        {
            data = game.EnterOrder();
            Assert.True(WaitForPhoto(game, ScreenshotType.Before), game.LogText);
            var path = Path.Combine(Folder, FileName(data.Id, ScreenshotType.Before));
            Assert.Equal(new[] { path }, Directory.GetFiles(Folder));
            first = File.ReadAllBytes(path);
            var picture = PngCodec.Decode(first);
            Assert.Equal((1280, 720), (picture.Width, picture.Height));

            var container = game.Root.Resolve<ScreenshotsDataProvider>().Data!;
            var json = JsonConvert.SerializeObject(container);
            // The picture bytes are kept out of the saved JSON and live only in the PNG; after the
            // restart below they are filled in from that file.
            Assert.Contains("\"Screenshots\":[{", json);
            Assert.DoesNotContain("TextureData", json);

            var record = Assert.Single(container.Screenshot);
            game.ReturnToOffice();
            game.EnterOrder(data);
            // The same order already has a before record from the first visit, so a new object in
            // the container is what marks the second photo. SingleOrDefault throws on two records,
            // so a replacement that left a duplicate during the wait would fail here.
            Assert.True(game.Host.StepUntil(() => !ReferenceEquals(record, container.Screenshot.SingleOrDefault()), 600), game.LogText);
            var again = Assert.Single(container.Screenshot);
            Assert.Equal((data.Id + "_Before", data.Id, ScreenshotType.Before), (again.Id, again.OrderId, again.Type));
            Assert.Single(Directory.GetFiles(Folder));
            game.ReturnToOffice();
            game.Host.Quit();
        }

        using (var game = new OrderGame(_dir))
        {
            var record = Assert.Single(game.Root.Resolve<ScreenshotsDataProvider>().Data!.Screenshot);
            Assert.NotNull(record.TextureData);
            Assert.Equal(File.ReadAllBytes(Path.Combine(Folder, record.FileName)), record.TextureData);
        }
    }

    [Fact]
    public void A_completed_order_loses_both_photos_when_the_office_starts()
    {
        using var game = new OrderGame(_dir);
        game.EnterOrder();
        Assert.True(WaitForPhoto(game, ScreenshotType.Before), game.LogText);
        var result = game.Scene.Resolve<ResultService>();
        Assert.True(result.CalculateScore());
        var photo = result.MakeResultPhoto();
        Assert.True(game.Host.StepUntil(() => photo.IsCompleted, 600));
        Assert.Equal(2, Directory.GetFiles(Folder).Length);

        game.ReturnToOffice();
        // No extra frames are stepped: the wait for the shelter scene inside ReturnToOffice must
        // already cover the removal of files and records.
        Assert.Empty(Directory.GetFiles(Folder));
        Assert.Empty(game.Root.Resolve<ScreenshotsDataProvider>().Data!.Screenshot);
    }

    [Fact]
    public void A_photo_that_cannot_be_written_keeps_the_old_file_and_record_and_reports_the_failure()
    {
        using var game = new OrderGame(_dir);
        var data = game.EnterOrder();
        Assert.True(WaitForPhoto(game, ScreenshotType.Before), game.LogText);
        var service = game.Root.Resolve<ScreenshotService>();
        var container = game.Root.Resolve<ScreenshotsDataProvider>().Data!;
        var record = container.Screenshot.Single();
        var path = Path.Combine(Folder, record.FileName);
        var old = File.ReadAllBytes(path);

        // A read-only folder; running as root ignores the mode, so the temporary file's place is taken as well.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Directory.CreateDirectory(path + ".tmp");
        try
        {
            // The failed write comes back as a null result and a log line, not as an exception,
            // which Await would rethrow here.
            Assert.Null(game.Await(service.TakeScreenshot(ScreenshotType.Before)));
        }
        finally
        {
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(path + ".tmp");
        }

        Assert.Same(record, container.Screenshot.Single());
        Assert.Equal(old, File.ReadAllBytes(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(Folder));
        Assert.Contains(game.Host.Log.Lines, l => l.Contains("Failed to save screenshot to disk: "));
        Assert.Equal(data.Id, record.OrderId);
    }

    [Fact]
    public void Crafted_records_touch_no_file_outside_the_folder_and_oversized_pictures_are_refused()
    {
        using var game = new OrderGame(_dir);
        var outside = Path.Combine(_dir, "outside");
        Directory.CreateDirectory(outside);
        var victim = Path.Combine(outside, "victim.png");
        var neighbour = Path.Combine(_dir, "screenshot_neighbour.png");
        File.WriteAllBytes(victim, new byte[] { 1, 2, 3 });
        File.WriteAllBytes(neighbour, new byte[] { 4, 5, 6 });

        var data = game.EnterOrder();
        Assert.True(WaitForPhoto(game, ScreenshotType.Before), game.LogText);
        var service = game.Root.Resolve<ScreenshotService>();
        var container = game.Root.Resolve<ScreenshotsDataProvider>().Data!;
        // The first two names climb out of the folder with "..", the third is an absolute path,
        // which Path.Combine would take in place of the folder, and the last pairs a genuine order
        // id with a foreign file name.
        container.Screenshot.AddRange(new[]
        {
            new ScreenshotData { Id = "x", OrderId = "../outside/victim", FileName = "../outside/victim.png", Type = ScreenshotType.After },
            new ScreenshotData { Id = "y", OrderId = "../screenshot", FileName = "../screenshot_neighbour.png", Type = ScreenshotType.Before },
            new ScreenshotData { Id = "z", OrderId = victim, FileName = victim, Type = ScreenshotType.Before },
            new ScreenshotData { Id = "w", OrderId = data.Id, FileName = victim, Type = ScreenshotType.After, Width = 4, Height = 4 },
        });

        foreach (var id in new[] { "../outside/victim", "../screenshot", victim })
        {
            Assert.Null(game.Await(service.LoadScreenshot(id, ScreenshotType.After)));
        }

        // The genuine order's after record reads only its own file, which holds a picture too large to decode.
        var oversized = Path.Combine(Folder, $"screenshot_{data.Id}_After_{data.Id}_After.png");
        // The record says 4 by 4 and names the victim, yet the expected message is about the size
        // in this file's header: 9000 exceeds 8192, and one side too large is enough. So neither
        // the path nor the size is taken from the record.
        File.WriteAllBytes(oversized, OversizedHeader(9000, 16));
        Assert.Null(game.Await(service.LoadScreenshot(data.Id, ScreenshotType.After)));
        Assert.Contains(game.Host.Log.Lines, l => l.Contains("at most 8192 a side"));

        // Starting the office clears out records, so this is the step at which a crafted name
        // could lead to a deletion outside the folder.
        game.ReturnToOffice();

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(victim));
        Assert.Equal(new byte[] { 4, 5, 6 }, File.ReadAllBytes(neighbour));
        Assert.DoesNotContain(container.Screenshot, r => r.OrderId.Contains('/'));
        Assert.Contains(game.Host.Log.Lines, l => l.Contains("does not name a valid order"));
    }

    [Fact]
    public void A_second_request_for_a_photo_being_written_shares_that_write()
    {
        using var game = new OrderGame(_dir);
        var data = game.EnterOrder();
        Assert.True(WaitForPhoto(game, ScreenshotType.Before), game.LogText);
        var service = game.Root.Resolve<ScreenshotService>();
        var first = service.TakeScreenshot(ScreenshotType.After);
        // No frame is stepped between the calls, so the first write is still pending and its very
        // task is handed out again.
        var second = service.TakeScreenshot(ScreenshotType.After);
        Assert.Same(first, second);
        Assert.NotNull(game.Await(first));
        var after = Assert.Single(game.Root.Resolve<ScreenshotsDataProvider>().Data!.Screenshot, r => r.Type == ScreenshotType.After);
        Assert.Equal(data.Id, after.OrderId);
        Assert.Equal(2, Directory.GetFiles(Folder).Length);
        // Once that write has ended the shared task is let go, so another request starts a new
        // one.
        Assert.NotSame(first, service.TakeScreenshot(ScreenshotType.After));
    }

    [Fact]
    public void Without_a_current_order_nothing_is_taken_and_loading_says_why()
    {
        using var game = new OrderGame(_dir);
        var service = game.Root.Resolve<ScreenshotService>();
        var lines = game.Host.Log.Lines.Count;
        var take = service.TakeScreenshot(ScreenshotType.Before);
        // Already complete with no frame stepped: without an order the request ends at once, with
        // null and no log line, while loading logs its reason.
        Assert.True(take.IsCompleted);
        Assert.Null(game.Await(take));
        Assert.Equal(lines, game.Host.Log.Lines.Count);

        Assert.Null(game.Await(service.LoadScreenshot(ScreenshotType.Before)));
        Assert.Contains(game.Host.Log.Lines.Skip(lines), l => l.Contains("Cannot load screenshot: no active order"));
        Assert.False(service.HasScreenshot(ScreenshotType.Before));
    }

    /// <summary>A PNG signature and header claiming the given size, with nothing after it.</summary>
    private static byte[] OversizedHeader(int width, int height)
    {
        // 8 signature bytes, then the IHDR chunk: 4 for length, 4 for type, 13 of data and 4 of
        // checksum make 33. The checksum stays zero, so the size must be refused before any check
        // of it.
        var bytes = new byte[33];
        new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // PNG integers are big-endian, so 9000 is stored as 00 00 23 28; width sits at offset 16
        // and height at 20, right after the chunk type.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }
}
