using System.Globalization;
using System.Text;
using Restorer.Engine.Logging;
using Restorer.Engine.Storage;

namespace Restorer.Engine.Analytics;

/// <summary>
/// The local analytics sink: reported events are buffered and, on <see cref="Flush"/>, appended to a file in
/// the data folder, one JSON object a line. Nothing leaves the machine.
/// </summary>
public sealed class AnalyticsSink
{
    // JSON-lines readers reject a byte-order mark at the start of the file.
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public const string DefaultFileName = "analytics.jsonl";

    private readonly List<string> _buffer = new();
    private AnalyticsSettings? _settings;

    public AnalyticsSink(DataPaths paths, string fileName = DefaultFileName)
    {
        FilePath = Path.Combine(paths.PersistentDataPath, fileName);
    }

    /// <summary>The file the event lines go to.</summary>
    public string FilePath { get; }

    public bool IsActivated => _settings != null;

    /// <summary>Events reported and not yet flushed.</summary>
    public int BufferedCount => _buffer.Count;

    public void Activate(AnalyticsSettings settings)
    {
        _settings = settings;
        if (settings.LoggingEnabled) EngineLog.Write(LogLevel.Debug, "[ANALYTICS] ", "Activated");
    }

    /// <summary>
    /// Buffers one event. <paramref name="parametersJson"/> is the event's parameter object as JSON text and is
    /// written into the line as it is; an empty text stands for an empty object.
    /// </summary>
    public void Report(string eventName, string parametersJson)
    {
        var line = new StringBuilder(64 + parametersJson.Length)
            .Append("{\"time\":\"").Append(DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture))
            .Append("\",\"event\":\"").Append(JsonText.Escape(eventName))
            .Append("\",\"params\":").Append(string.IsNullOrWhiteSpace(parametersJson) ? "{}" : parametersJson)
            .Append('}')
            .ToString();
        _buffer.Add(line);
        if (_settings?.LoggingEnabled == true) EngineLog.Write(LogLevel.Debug, "[ANALYTICS] ", eventName + " " + parametersJson);
    }

    /// <summary>Appends every buffered event to the file; a failed write is logged and the events stay buffered.</summary>
    public void Flush()
    {
        if (_buffer.Count == 0) return;
        var text = new StringBuilder();
        foreach (var line in _buffer) text.Append(line).Append('\n');
        try
        {
            File.AppendAllText(FilePath, text.ToString(), Utf8NoBom);
            _buffer.Clear();
        }
        catch (IOException e)
        {
            EngineLog.Write(LogLevel.Warning, "[ANALYTICS] ", $"Could not write '{FilePath}': {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            EngineLog.Write(LogLevel.Warning, "[ANALYTICS] ", $"Could not write '{FilePath}': {e.Message}");
        }
    }
}
