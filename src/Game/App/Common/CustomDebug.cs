namespace Restorer.App.Common;

/// <summary>The gameplay code's note-taker for lookups that miss; it deliberately discards its messages.</summary>
public static class CustomDebug
{
    public static void Log(string message)
    {
    }

    public static void LogWarning(string message)
    {
    }

    public static void LogError(string message)
    {
    }
}
