/*
 * Holds the shared loggers, each with a fixed tag, and a pool of five text builders that log
 * without one, so at most five can be rented at once.
 */
namespace Restorer.App.Common;

/// <summary>The application's shared tagged loggers.</summary>
public static class Log
{
    public static readonly TagLog Default = new(string.Empty);
    public static readonly TagLog Loading = new("LOADING");
    public static readonly TagLog Boot = new("BOOT");
    public static readonly TagLog Balance = new("BALANCE");
    public static readonly BuilderLogPool Builder = new(new TagLog(string.Empty), 5);
}
