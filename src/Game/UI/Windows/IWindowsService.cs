namespace Restorer.UI.Windows;

/// <summary>
/// Creates the scene's windows by key (the window class's name) on first use and keeps them for the scene,
/// opens and closes them, and shows queued popups one at a time.
/// </summary>
public interface IWindowsService
{
    event Action<BaseWindow>? OnOpen;
    event Action<BaseWindow>? OnClose;
    event Action<string>? OnCreate;

    /// <summary>Loads every window template of the "Windows" label.</summary>
    Task WarmUpAsync();

    bool IsOpen<T>() where T : BaseWindow;
    bool IsExist<T>() where T : BaseWindow;

    /// <summary>The window of class T, created hidden if needed.</summary>
    T Get<T>() where T : BaseWindow;

    T Open<T>(Action<T>? setup = null) where T : BaseWindow;

    /// <summary>Opens the window of that key (a window class's name), creating it if needed.</summary>
    BaseWindow Open(string windowType);

    void Close<T>() where T : BaseWindow;

    /// <summary>Closes the first open window whose own id is <paramref name="id"/>.</summary>
    void CloseById(string id);

    void CloseAll(ISet<string>? exclusion);
    void CloseAll();

    WindowParentCanvas GetWindowsParentCanvasByType(WindowParentType type);

    /// <summary>Holds the popup queue back until as many unlocks; a popup on screen goes back into the queue.</summary>
    void BlockPopupPool();

    void UnlockPopupPool();

    /// <summary>Queues a popup of class T, shown after a delay once no other popup is on screen.</summary>
    void PushPopup<T>(Action<T>? setup = null) where T : BaseWindow;

    /// <summary>Closes every open window without animation; used when the scene ends.</summary>
    void CloseAllImmediate();
}
