using System.Globalization;
using System.Text;

namespace Restorer.Engine.Logging;

/// <summary>
/// Appends every line to a log file, each after its UTC time and level, with control characters escaped; flushed
/// per line so a crash keeps what came before. Past <see cref="MaxBytes"/> the file becomes "&lt;file&gt;.1" (one old
/// file is kept) and a fresh one starts.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The size at which the log is rotated by default.</summary>
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private readonly Func<DateTime> _utcNow;
    private StreamWriter _writer;
    private bool _disposed;
    private bool _rotationFailed;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, Func<DateTime>? utcNow = null)
    {
        Path = path;
        MaxBytes = maxBytes;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        if (File.Exists(path) && new FileInfo(path).Length >= maxBytes) Rotate();
        _writer = Open();
    }

    public string Path { get; }

    public long MaxBytes { get; }

    /// <summary>Where the previous file goes when the log is rotated.</summary>
    public string OldPath => Path + ".1";

    public void Write(LogLevel level, string line)
    {
        var stamped = _utcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + LevelName(level) + " " + Escape(line);
        lock (_gate)
        {
            if (_disposed) return;
            _writer.WriteLine(stamped);
            if (_rotationFailed || _writer.BaseStream.Length < MaxBytes) return;
            _writer.Dispose();
            Rotate();
            _writer = Open();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _writer.Dispose();
        }
    }

    /// <summary>The line with every control character but line breaks and tabs written as \uXXXX, so the file stays text.</summary>
    public static string Escape(string line)
    {
        var clean = true;
        foreach (var c in line)
        {
            if (NeedsEscape(c))
            {
                clean = false;
                break;
            }
        }
        if (clean) return line;

        var text = new StringBuilder(line.Length + 16);
        foreach (var c in line)
        {
            if (NeedsEscape(c)) text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else text.Append(c);
        }
        return text.ToString();
    }

    private static bool NeedsEscape(char c) => c != '\n' && c != '\t' && (char.IsControl(c) || c is '\u2028' or '\u2029');

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "EXCEPTION",
    };

    private StreamWriter Open() =>
        new(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), Utf8NoBom) { AutoFlush = true };

    private void Rotate()
    {
        try
        {
            File.Move(Path, OldPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep appending to the big file rather than lose lines, and stop trying for this run.
            _rotationFailed = true;
        }
    }
}
