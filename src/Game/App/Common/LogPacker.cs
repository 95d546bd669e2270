/*
 * Wraps a StringBuilder so that log text can be built in chained calls and the buffer reused. The
 * append and clear methods change this same instance and return it.
 */
using System.Text;

namespace Restorer.App.Common;

/// <summary>A pooled text builder for composing long log lines.</summary>
public sealed class LogPacker
{
    private readonly StringBuilder _sb = new();

    public LogPacker AppendFormat(string format, object? arg0) { _sb.AppendFormat(format, arg0); return this; }
    public LogPacker AppendFormat(string format, object? arg0, object? arg1) { _sb.AppendFormat(format, arg0, arg1); return this; }
    public LogPacker AppendFormat(string format, object? arg0, object? arg1, object? arg2) { _sb.AppendFormat(format, arg0, arg1, arg2); return this; }
    /// <summary>
    /// Takes four or more arguments; the overloads above cover one to three without allocating an
    /// array.
    /// </summary>
    public LogPacker AppendFormat(string format, params object?[] args) { _sb.AppendFormat(format, args); return this; }
    public LogPacker AppendLine() { _sb.AppendLine(); return this; }
    public LogPacker AppendLine(string? value) { _sb.AppendLine(value); return this; }
    public LogPacker Clear() { _sb.Clear(); return this; }
    public int EnsureCapacity(int capacity) => _sb.EnsureCapacity(capacity);
    public bool Equals(LogPacker? other) => other != null && _sb.Equals(other._sb);
    public override bool Equals(object? obj) => obj is LogPacker other && Equals(other);
    /// <summary>
    /// Follows the text, in line with Equals, so the hash changes with each edit; don't edit a
    /// packer while it is a key in a hashed collection.
    /// </summary>
    public override int GetHashCode() => _sb.ToString().GetHashCode();
    public override string ToString() => _sb.ToString();

    public int Capacity { get => _sb.Capacity; set => _sb.Capacity = value; }
    public char this[int index] { get => _sb[index]; set => _sb[index] = value; }
    /// <summary>
    /// A smaller value cuts the text off at that length; a larger one pads it with null characters.
    /// </summary>
    public int Length { get => _sb.Length; set => _sb.Length = value; }
    public int MaxCapacity => _sb.MaxCapacity;
}
