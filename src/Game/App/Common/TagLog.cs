/*
 * Builds two prefixes once in the constructor, a complete one for plain lines and an open one for
 * lines with a sub-tag, and puts the matching one before each message that goes to the engine log
 * or into a thrown exception.
 */
using Restorer.Engine.Logging;

namespace Restorer.App.Common;

/// <summary>Writes engine log lines under a fixed "[TAG] " text, optionally with a sub-tag.</summary>
public sealed class TagLog
{
    private readonly string _tag;
    /// <summary>
    /// Kept open so that GetFullTag only appends the sub-tag and the closing bracket: tag "UI" with
    /// sub-tag "Shop" gives "[UI:Shop] ", and a null or empty tag gives "[Shop] ".
    /// </summary>
    private readonly string _partTag;

    public TagLog(string? tag)
    {
        _tag = string.IsNullOrEmpty(tag) ? string.Empty : "[" + tag + "] ";
        _partTag = string.IsNullOrEmpty(tag) ? "[" : "[" + tag + ":";
    }

    public string GetFullTag(string additionalTag) => _partTag + additionalTag + "] ";

    public void D(string msg) => EngineLog.Write(LogLevel.Debug, _tag, msg);
    public void D(string additionalTag, string msg) => EngineLog.Write(LogLevel.Debug, GetFullTag(additionalTag), msg);
    public void W(string msg) => EngineLog.Write(LogLevel.Warning, _tag, msg);
    public void W(string additionalTag, string msg) => EngineLog.Write(LogLevel.Warning, GetFullTag(additionalTag), msg);
    public void E(string msg) => EngineLog.Write(LogLevel.Error, _tag, msg);
    public void E(string additionalTag, string msg) => EngineLog.Write(LogLevel.Error, GetFullTag(additionalTag), msg);
    public void E(Exception exception) => EngineLog.Write(LogLevel.Exception, _tag, exception.ToString());
    public void E(string additionalTag, Exception exception) => EngineLog.Write(LogLevel.Exception, GetFullTag(additionalTag), exception.ToString());

    public void ThrowException(string msg) => throw new Exception(_tag + msg);
    public void ThrowException(string additionalTag, string msg) => throw new Exception(GetFullTag(additionalTag) + msg);
}
