using System.Text.RegularExpressions;
using Restorer.App.Common;
using Restorer.Economy.Orders;
using Restorer.Engine.Rendering;
using Restorer.Engine.Storage;
using Restorer.Engine.Tasks;
using Restorer.World.Gameplay;

namespace Restorer.Economy.Screenshots;

/// <summary>
/// Takes, keeps and reads back the before and after photos of orders: one PNG file and one saved record per order
/// and type, removed once their order is completed or gone. Encoding and file access run on the thread pool; records
/// change only on the main thread.
/// </summary>
public sealed partial class ScreenshotService
{
    /// <summary>Name of the photos folder inside the persistent data folder.</summary>
    public const string PathName = "Screenshots";

    /// <summary>Largest side of a photo read back from disk.</summary>
    public const int MaxPictureSide = 8192;

    private const int ReadyWaitFrames = 600;

    private readonly ScreenshotsDataProvider _dataProvider;
    private readonly OrdersService _orders;
    private readonly ScreenshotConfiguration _configuration;
    private readonly GameFacade _game;
    private readonly RenderPipeline _rendering;
    private readonly DataPaths _paths;
    private readonly FileStorage _files = new();
    private readonly Dictionary<(string OrderId, ScreenshotType Type), Task<Sprite?>> _taking = new();
    private ScreenshotCamera? _camera;
    private ScreenshotsContainer? _data;
    private string _screenshotsPath = "";
    private bool _ready;

    public ScreenshotService(ScreenshotsDataProvider dataProvider, OrdersService orders, ScreenshotConfiguration configuration, GameFacade game,
        RenderPipeline rendering, DataPaths paths)
    {
        _dataProvider = dataProvider;
        _orders = orders;
        _configuration = configuration;
        _game = game;
        _rendering = rendering;
        _paths = paths;
    }

    /// <summary>The full path of the photos folder, once initialised.</summary>
    public string ScreenshotsPath => _screenshotsPath;

    /// <summary>True once this scene's initialisation has pruned and read the photos.</summary>
    public bool IsReady => _ready;

    /// <summary>Prunes the photos of finished or vanished orders and reads the files of the rest.</summary>
    public async Task Initialize()
    {
        _ready = false;
        _data = _dataProvider.Data ?? throw new InvalidOperationException("The screenshots container is not loaded");
        _screenshotsPath = Path.GetFullPath(Path.Combine(_paths.PersistentDataPath, PathName));
        _files.CreateDirectory(_screenshotsPath);
        Log.Default.D($"ScreenshotService.Initialize: {_data.Screenshot.Count} photo records");

        foreach (var record in _data.Screenshot.ToList())
        {
            if (_game.ShouldClearData(record.OrderId)) await DeleteRecordAsync(record);
        }

        await GameTask.WhenAll(_data.Screenshot.ToList().Select(LoadScreenshotFromDisk));
        _ready = true;
    }

    /// <summary>Registers the scene's photo camera; nothing unregisters it and ends this scene's readiness.</summary>
    public void SetCamera(ScreenshotCamera? camera)
    {
        _camera = camera;
        if (camera == null) _ready = false;
    }

    /// <summary>Waits, a frame at a time, for this scene's initialisation; false when it does not come.</summary>
    public async Task<bool> WaitUntilReadyAsync()
    {
        for (var frame = 0; !_ready && frame < ReadyWaitFrames; frame++) await GameTask.NextFrame();
        return _ready;
    }

    /// <summary>
    /// Photographs the current order's location and replaces its photo of <paramref name="type"/>. Nothing without a
    /// current order, a camera or a valid order id, and nothing when the file could not be written: the old photo
    /// and record then stay and the failure is logged.
    /// </summary>
    public Task<Sprite?> TakeScreenshot(ScreenshotType type)
    {
        var order = _orders.CurrentOrder;
        if (order == null) return Task.FromResult<Sprite?>(null);
        // A second request while the same photo is being written shares that write rather than racing it for the file.
        var key = (order.Data.Id, type);
        if (_taking.TryGetValue(key, out var running)) return running;
        var task = TakeAsync(order, type);
        if (task.IsCompleted) return task;
        var shared = ForgetWhenDone(key, task);
        _taking[key] = shared;
        return shared;
    }

    private async Task<Sprite?> ForgetWhenDone((string, ScreenshotType) key, Task<Sprite?> task)
    {
        try
        {
            return await task;
        }
        finally
        {
            _taking.Remove(key);
        }
    }

    private async Task<Sprite?> TakeAsync(Order order, ScreenshotType type)
    {
        if (_camera == null)
        {
            Log.Default.E("Camera not set");
            return null;
        }

        if (_data == null)
        {
            Log.Default.E("Screenshots are not initialised; no photo is taken");
            return null;
        }

        var orderId = order.Data.Id;
        if (!TryGetFilePath(orderId, type, out var fileName, out var path))
        {
            Log.Default.E($"Order id '{orderId}' cannot name a photo file; no photo is taken");
            return null;
        }

        var texture = Capture(_camera);
        var record = new ScreenshotData(RecordId(orderId, type), orderId, type, texture.Width, texture.Height, null);
        if (!string.Equals(record.FileName, fileName, StringComparison.Ordinal)) throw new InvalidOperationException("Photo file names disagree");

        try
        {
            // Encoding a full photo costs more than a frame, so it runs with the write on the thread pool.
            record.TextureData = await Task.Run(() =>
            {
                var png = PngCodec.Encode(texture);
                _files.WriteAllBytesAsync(path, png).GetAwaiter().GetResult();
                return png;
            });
        }
        catch (Exception e)
        {
            Log.Default.E($"Failed to save screenshot to disk: {e.Message}");
            return null;
        }

        var old = Find(orderId, type);
        if (old != null)
        {
            _data.Screenshot.Remove(old);
            if (!string.Equals(old.FileName, record.FileName, StringComparison.Ordinal)) await DeleteScreenshotFromDisk(old);
        }

        _data.Screenshot.Add(record);
        return ToSprite(texture);
    }

    public Task<Sprite?> LoadScreenshot(ScreenshotType type)
    {
        var order = _orders.CurrentOrder;
        if (order == null)
        {
            Log.Default.W("Cannot load screenshot: no active order");
            return Task.FromResult<Sprite?>(null);
        }

        return LoadScreenshot(order.Data.Id, type);
    }

    /// <summary>The photo of any order, decoded and sized from the PNG itself; nothing when it is missing or unreadable.</summary>
    public async Task<Sprite?> LoadScreenshot(string orderId, ScreenshotType type)
    {
        var record = Find(orderId, type);
        if (record == null)
        {
            Log.Default.W($"Screenshot not found for Order {orderId} and type {type}");
            return null;
        }

        if (record.TextureData is not { Length: > 0 }) await LoadScreenshotFromDisk(record);
        if (record.TextureData is not { Length: > 0 } bytes)
        {
            Log.Default.W($"Screenshot texture data is missing for Order {orderId} and type {type}");
            return null;
        }

        try
        {
            var texture = await Task.Run(() => Decode(bytes, record.FileName));
            return ToSprite(texture);
        }
        catch (FormatException e)
        {
            Log.Default.W($"Screenshot of Order {orderId} and type {type} cannot be read: {e.Message}");
            return null;
        }
    }

    public bool HasScreenshot(ScreenshotType type) => _orders.CurrentOrder is { } order && HasScreenshot(order.Data.Id, type);

    public bool HasScreenshot(string orderId, ScreenshotType type) => Find(orderId, type) != null;

    /// <summary>Deletes the record and its file; true when there was a record.</summary>
    public bool DeleteScreenshot(string orderId, ScreenshotType type)
    {
        var record = Find(orderId, type);
        if (record == null) return false;
        DeleteRecordAsync(record).Forget();
        return true;
    }

    public bool DeleteScreenshot(ScreenshotType type) => _orders.CurrentOrder is { } order && DeleteScreenshot(order.Data.Id, type);

    public ScreenshotData[] GetScreenshotsForCurrentOrder()
    {
        if (_orders.CurrentOrder is not { } order || _data == null) return Array.Empty<ScreenshotData>();
        return _data.Screenshot.Where(r => string.Equals(r.OrderId, order.Data.Id, StringComparison.Ordinal)).ToArray();
    }

    /// <summary>
    /// The photo file of an order and type, named only from an order id that passes a strict check and resolved to
    /// sit directly inside the photos folder; saved file names are never trusted.
    /// </summary>
    public bool TryGetFilePath(string? orderId, ScreenshotType type, out string fileName, out string path)
    {
        fileName = "";
        path = "";
        if (orderId == null || !SafeOrderId().IsMatch(orderId) || !Enum.IsDefined(type) || _screenshotsPath.Length == 0) return false;
        var id = RecordId(orderId, type);
        fileName = $"screenshot_{orderId}_{type}_{id}.png";
        var full = Path.GetFullPath(Path.Combine(_screenshotsPath, fileName));
        if (!string.Equals(Path.GetDirectoryName(full), _screenshotsPath, StringComparison.Ordinal)) return false;
        path = full;
        return true;
    }

    internal static Texture2D Decode(byte[] bytes, string name)
    {
        if (!TryReadPngSize(bytes, out var width, out var height)) throw new FormatException("The file is not a PNG picture");
        if (width < 1 || height < 1 || width > MaxPictureSide || height > MaxPictureSide)
            throw new FormatException($"The picture is {width}x{height}; photos are at most {MaxPictureSide} a side");
        return PngCodec.Decode(bytes, name);
    }

    private static bool TryReadPngSize(byte[] bytes, out int width, out int height)
    {
        width = height = 0;
        // Signature (8), IHDR length and type (8), then width and height, big-endian.
        if (bytes.Length < 24 || bytes[0] != 137 || bytes[1] != 80 || bytes[2] != 78 || bytes[3] != 71) return false;
        if (bytes[12] != (byte)'I' || bytes[13] != (byte)'H' || bytes[14] != (byte)'D' || bytes[15] != (byte)'R') return false;
        width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
        height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20));
        return true;
    }

    private Texture2D Capture(ScreenshotCamera camera)
    {
        var width = Math.Max(1, (int)_configuration.Width);
        var height = Math.Max(1, (int)_configuration.Height);
        camera.Show();
        try
        {
            return _rendering.CaptureToTexture2D(camera.Camera, width, height);
        }
        finally
        {
            camera.Hide();
        }
    }

    private async Task LoadScreenshotFromDisk(ScreenshotData record)
    {
        if (!TryGetFilePath(record.OrderId, record.Type, out _, out var path))
        {
            Log.Default.W($"Screenshot record '{record.Id}' does not name a valid order; its file is not read");
            return;
        }

        try
        {
            if (!_files.Exists(path)) return;
            var bytes = await _files.ReadAllBytesAsync(path);
            if (bytes != null) record.TextureData = bytes;
        }
        catch (Exception e)
        {
            Log.Default.W($"Failed to load screenshot from disk: {e.Message}");
        }
    }

    private async Task DeleteRecordAsync(ScreenshotData record)
    {
        _data?.Screenshot.Remove(record);
        await DeleteScreenshotFromDisk(record);
    }

    private async Task DeleteScreenshotFromDisk(ScreenshotData record)
    {
        if (!TryGetFilePath(record.OrderId, record.Type, out _, out var path))
        {
            Log.Default.W($"Screenshot record '{record.Id}' does not name a valid order; no file is deleted");
            return;
        }

        try
        {
            await _files.DeleteAsync(path);
        }
        catch (Exception e)
        {
            Log.Default.W($"Failed to delete screenshot from disk: {e.Message}");
        }
    }

    private ScreenshotData? Find(string orderId, ScreenshotType type)
        => _data?.Screenshot.FirstOrDefault(r => string.Equals(r.OrderId, orderId, StringComparison.Ordinal) && r.Type == type);

    private static string RecordId(string orderId, ScreenshotType type) => orderId + "_" + type;

    private static Sprite ToSprite(Texture2D texture) => new(texture.Name, texture);

    [GeneratedRegex("^[A-Za-z0-9-]{1,64}$", RegexOptions.CultureInvariant)]
    private static partial Regex SafeOrderId();
}
