using System.Text;
using Restorer.Engine.Logging;

namespace Restorer.Engine.Tables;

/// <summary>Where a bake's messages go: the engine log, under a fixed tag text.</summary>
public class TableLogger
{
    private readonly string _tagText;

    public TableLogger(string tagText = "")
    {
        _tagText = tagText;
    }

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Logs a message template whose named placeholders ("{SheetName}") are filled by the arguments in order.</summary>
    public void Error(string template, params object?[] args) => Write(LogLevel.Error, Fill(template, args));

    /// <summary>As <see cref="Error(string, object?[])"/>, at warning level.</summary>
    public void Warning(string template, params object?[] args) => Write(LogLevel.Warning, Fill(template, args));

    protected virtual void Write(LogLevel level, string message) => EngineLog.Write(level, _tagText, message);

    internal static string Fill(string template, object?[] args)
    {
        var text = new StringBuilder(template.Length);
        var next = 0;
        for (var i = 0; i < template.Length; i++)
        {
            var close = template[i] == '{' ? template.IndexOf('}', i + 1) : -1;
            if (close < 0 || next >= args.Length)
            {
                text.Append(template[i]);
                continue;
            }

            text.Append(args[next++]);
            i = close;
        }

        return text.ToString();
    }
}
