namespace Restorer.Engine.Loop;

/// <summary>The running application: quit requests and the last moment before everything is torn down.</summary>
public interface IApplication
{
    /// <summary>Raised once on quit, before any scope is disposed.</summary>
    event Action? Quitting;

    bool IsQuitRequested { get; }

    /// <summary>Asks the host to stop after the current frame.</summary>
    void Quit();

    /// <summary>Whether the screen may dim while the game runs.</summary>
    bool ScreenNeverSleeps { get; set; }
}
