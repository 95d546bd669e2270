using System.Globalization;
using Restorer.Engine.Logging;

namespace Restorer.Engine.Storage;

/// <summary>
/// Preferences on one JSON file in the data folder. Changes are snapshotted at the end of the frame and written
/// by a background writer (at most one write in flight, later snapshots coalesced); each write is atomic and keeps
/// the previous file as "&lt;file&gt;.bak". A file that was read but does not parse is set aside and the backup
/// loads instead; a file the game may not read stops it (<see cref="PreferencesUnreadableException"/>) with
/// nothing renamed. After <see cref="Dispose"/> changes are ignored with a warning.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    private const string Tag = "[STORAGE] ";

    private readonly PreferenceValues _values = new();
    private readonly object _gate = new();
    private readonly string _backupPath;
    private Snapshot? _pending;
    private TaskCompletionSource? _writer;
    private long _handedVersion;
    private long _writtenVersion;
    private bool _fileIsGood;
    private string? _lastFailure;
    private bool _disposed;
    private readonly Func<string, byte[]> _readAllBytes;
    private readonly object _backupGate = new();
    private bool _backupCaptured;
    private byte[]? _backupBytes;
    private static int _handOverWarmed;

    /// <exception cref="PreferencesUnreadableException">The file or its backup exists but cannot be read.</exception>
    public FilePreferences(string dataDirectory, string fileName = "prefs.json")
        : this(dataDirectory, fileName, File.ReadAllBytes)
    {
    }

    // Tests stand in for a permission refusal, which root (the usual CI user) never meets.
    internal FilePreferences(string dataDirectory, string fileName, Func<string, byte[]> readAllBytes)
    {
        _readAllBytes = readAllBytes;
        var directory = Path.GetFullPath(dataDirectory);
        FilePath = Path.Combine(directory, fileName);
        _backupPath = FilePath + ".bak";
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e)
        {
            EngineLog.Write(LogLevel.Error, Tag, $"Could not create the data folder '{directory}': {e.Message}");
        }
        Load();
        if (Interlocked.Exchange(ref _handOverWarmed, 1) == 0) Task.Run(WarmUpHandOver);
    }

    /// <summary>Full path of the preferences file.</summary>
    public string FilePath { get; }

    public bool HasKey(string key) => _values.HasKey(key);
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);
    public string? GetJson(string key) => _values.GetJson(key);
    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public bool TryGetBackupString(string key, out string value)
    {
        value = "";
        byte[]? bytes;
        lock (_backupGate)
        {
            CaptureBackup();
            bytes = _backupBytes;
        }
        if (bytes == null) return false;
        try
        {
            if (PreferencesFormat.Parse(bytes, _backupPath).TryGetValue(key, out var stored) && stored is string text)
            {
                value = text;
                return true;
            }
        }
        catch (InvalidDataException e)
        {
            EngineLog.Write(LogLevel.Warning, Tag, $"The backup '{_backupPath}' is unreadable ({e.Message}); nothing taken from it.");
        }
        return false;
    }

    public void SetString(string key, string value)
    {
        if (!IgnoredAfterDispose(key)) _values.Set(key, value);
    }

    public void SetInt(string key, int value)
    {
        if (!IgnoredAfterDispose(key)) _values.Set(key, value);
    }

    public void SetFloat(string key, float value)
    {
        if (!IgnoredAfterDispose(key)) _values.Set(key, value);
    }

    public void DeleteKey(string key)
    {
        if (!IgnoredAfterDispose(key)) _values.Delete(key);
    }

    public void DeleteAll()
    {
        if (!IgnoredAfterDispose(null)) _values.Clear();
    }

    public void Save() => EndFrame();

    public void EndFrame()
    {
        if (_disposed) return;
        var version = _values.Version;
        lock (_gate)
        {
            if (version == _handedVersion) return;
            _handedVersion = version;
            _pending = new Snapshot(_values.Snapshot(), version);
            if (_writer != null) return;
            _writer = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        }
        Task.Run(DrainPending);
    }

    public bool FlushSync()
    {
        if (_disposed) return true;
        WhenIdle().GetAwaiter().GetResult();
        var version = _values.Version;
        Snapshot snapshot;
        lock (_gate)
        {
            if (version == _writtenVersion) return true;
            _handedVersion = version;
            snapshot = new Snapshot(_values.Snapshot(), version);
        }
        return Write(snapshot, final: true);
    }

    /// <summary>Completes when no background write is in flight or queued.</summary>
    public Task WhenIdle()
    {
        lock (_gate) return _writer?.Task ?? Task.CompletedTask;
    }

    /// <summary>Flushes synchronously, then ignores further changes.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        FlushSync();
        _disposed = true;
    }

    private bool IgnoredAfterDispose(string? key)
    {
        if (!_disposed) return false;
        var what = key == null ? "deleting all keys" : $"a change to '{key}'";
        EngineLog.Write(LogLevel.Warning, Tag, $"Preferences '{FilePath}' are disposed; ignoring {what}.");
        return true;
    }

    // The first hand-over to the writer (the snapshot and its sort) is compiled on first use, which would land in
    // the frame of the session's first save; doing it once on throwaway values on a worker keeps it off that frame.
    private static void WarmUpHandOver()
    {
        var values = new PreferenceValues();
        values.Set("b", 1);
        values.Set("a", "text");
        values.Set("c", 0.5f);
        _ = new Snapshot(values.Snapshot(), values.Version);
    }

    private void DrainPending()
    {
        while (true)
        {
            Snapshot snapshot;
            lock (_gate)
            {
                if (_pending == null)
                {
                    _writer!.SetResult();
                    _writer = null;
                    return;
                }
                snapshot = _pending;
                _pending = null;
            }
            Write(snapshot, final: false);
        }
    }

    private bool Write(Snapshot snapshot, bool final)
    {
        try
        {
            bool keepBackup;
            lock (_gate) keepBackup = _fileIsGood;
            // The first write rotates the backup away; what it held stays reachable for this run. A gate of its
            // own, so the main thread's end of frame never waits for this read.
            if (keepBackup)
            {
                lock (_backupGate) CaptureBackup();
            }
            // Only a file we read or wrote ourselves may become the backup; an unreadable one must not displace it.
            AtomicFile.Write(FilePath, PreferencesFormat.Serialize(snapshot.Values), keepBackup ? _backupPath : null);
            string? recoveredFrom;
            lock (_gate)
            {
                _fileIsGood = true;
                _writtenVersion = Math.Max(_writtenVersion, snapshot.Version);
                recoveredFrom = _lastFailure;
                _lastFailure = null;
            }
            if (recoveredFrom != null)
                EngineLog.Write(LogLevel.Warning, Tag, $"Preferences written to '{FilePath}' again after earlier failures ({recoveredFrom}).");
            return true;
        }
        catch (Exception e)
        {
            bool isNewFailure;
            lock (_gate)
            {
                isNewFailure = _lastFailure != e.Message;
                _lastFailure = e.Message;
                if (_handedVersion == snapshot.Version) _handedVersion = _writtenVersion;
            }
            // A lasting failure retries every frame; repeating the same line each time would only flood the log.
            if (final)
                EngineLog.Write(LogLevel.Error, Tag, $"Could not write preferences to '{FilePath}': {e.Message} The changes since the last successful write are not saved.");
            else if (isNewFailure)
                EngineLog.Write(LogLevel.Error, Tag, $"Could not write preferences to '{FilePath}': {e.Message} Retrying next frame.");
            return false;
        }
    }

    // Called under the backup gate, before anything may replace the backup.
    private void CaptureBackup()
    {
        if (_backupCaptured) return;
        _backupCaptured = true;
        try
        {
            if (File.Exists(_backupPath)) _backupBytes = _readAllBytes(_backupPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Write(LogLevel.Warning, Tag, $"Could not read the backup '{_backupPath}' ({e.Message}); nothing can be taken from it.");
        }
    }

    private void Load()
    {
        var main = Read(FilePath);
        if (!main.Exists)
        {
            if (!Path.Exists(_backupPath))
            {
                EngineLog.Write(LogLevel.Debug, Tag, $"No preferences file at '{FilePath}'; starting empty.");
                return;
            }
            var fromBackup = Read(_backupPath);
            if (fromBackup.Values != null)
            {
                EngineLog.Write(LogLevel.Warning, Tag, $"Preferences file '{FilePath}' is missing; loaded the backup '{_backupPath}'.");
                _values.Load(fromBackup.Values, markChanged: true);
                return;
            }
            EngineLog.Write(LogLevel.Error, Tag,
                $"Preferences file '{FilePath}' is missing and the backup '{_backupPath}' is unreadable ({fromBackup.Reason}); starting empty. {PreserveBackup()}");
            return;
        }

        if (main.Values != null)
        {
            _values.Load(main.Values, markChanged: false);
            _fileIsGood = true;
            EngineLog.Write(LogLevel.Debug, Tag, $"Loaded {main.Values.Count} preferences from '{FilePath}'.");
            return;
        }

        // Read the backup before moving anything, so a refusal there leaves both files as they were.
        var backup = Read(_backupPath);
        var movedTo = MoveAside(FilePath, out var moveFailure);
        var setAside = movedTo != null
            ? $"moved it to '{movedTo}'"
            : $"could not move it aside ({moveFailure}), it will be overwritten";
        var problem = $"Preferences file '{FilePath}' is unreadable ({main.Reason}); {setAside}";

        if (!backup.Exists)
        {
            EngineLog.Write(LogLevel.Error, Tag, $"{problem}; there is no backup '{_backupPath}', starting empty.");
            return;
        }
        if (backup.Values != null)
        {
            EngineLog.Write(LogLevel.Warning, Tag, $"{problem}; loaded the backup '{_backupPath}'.");
            _values.Load(backup.Values, markChanged: true);
            return;
        }
        EngineLog.Write(LogLevel.Error, Tag,
            $"{problem}; the backup '{_backupPath}' is unreadable too ({backup.Reason}), starting empty. {PreserveBackup()}");
    }

    // Broken content (it does not parse, or a folder stands in the file's place) is reported in the result;
    // a file the game may not read throws, because setting it aside would lose a good file.
    private FileRead Read(string path)
    {
        if (Directory.Exists(path)) return new FileRead(true, null, "it is a folder, not a file");
        byte[] bytes;
        try
        {
            bytes = _readAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new FileRead(false, null, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferencesUnreadableException(path, e.Message, e);
        }

        try
        {
            return new FileRead(true, PreferencesFormat.Parse(bytes, path), "");
        }
        catch (InvalidDataException e)
        {
            return new FileRead(true, null, e.Message);
        }
    }

    // The backup itself stays where it is; a copy is kept because the next writes replace the backup.
    private string PreserveBackup()
    {
        try
        {
            var copy = FreeAsideName(_backupPath);
            File.Copy(_backupPath, copy, overwrite: false);
            return $"Left the backup in place and kept a copy at '{copy}'.";
        }
        catch (Exception e)
        {
            return $"Left the backup in place; could not copy it aside ({e.Message}).";
        }
    }

    private static string? MoveAside(string path, out string failure)
    {
        try
        {
            var target = FreeAsideName(path);
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target, overwrite: false);
            failure = "";
            return target;
        }
        catch (Exception e)
        {
            failure = e.Message;
            return null;
        }
    }

    private static string FreeAsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var name = $"{path}.corrupt-{stamp}";
        for (var n = 1; Path.Exists(name); n++) name = $"{path}.corrupt-{stamp}-{n}";
        return name;
    }

    private sealed record FileRead(bool Exists, Dictionary<string, object>? Values, string Reason);

    private sealed record Snapshot(KeyValuePair<string, object>[] Values, long Version);
}
