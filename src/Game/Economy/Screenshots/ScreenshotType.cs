namespace Restorer.Economy.Screenshots;

/// <summary>Which of an order's two photos.</summary>
public enum ScreenshotType
{
    Before = 0,
    After = 1,
}
