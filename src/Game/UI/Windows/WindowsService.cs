/*
 * Keeps at most one instance of each window, built from a warmed-up template on first request and
 * reused after that. The warm-up must finish before the first lookup, which reads the template by
 * class name and throws when it is absent. Opening goes through one shared step that raises the
 * window and takes its lock. The open list, the outward events and the lock release follow the
 * windows' own events, so a window that closes itself is accounted for too. Popups wait in a queue
 * that the tick empties one at a time.
 */
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.Engine.Assets;
using Restorer.Engine.Injection;
using Restorer.Engine.Loop;
using Restorer.Engine.Input;
using Restorer.Engine.Scenes;
using Restorer.Services.Cursor;
using Restorer.Services.Input;

namespace Restorer.UI.Windows;

/// <summary>
/// The windows of one gameplay scene. A window that blocks input holds exactly one input lock from its
/// opening until its close, on every layer, and keeps the cursor free and shown meanwhile (the counted forced
/// mode); the scene's end releases every lock still held. The "UI" exit action (Escape) closes the top open
/// window that has a close button.
/// </summary>
public sealed class WindowsService : IWindowsService, IInitializable, ITickable, IDisposable
{
    public const float PopupPoolDelay = 1.5f;

    /// <summary>
    /// Templates by location key; lookups use the window class's name, so each key must equal that
    /// name.
    /// </summary>
    private readonly Dictionary<string, BaseWindow> _typedCache = new();
    private readonly Dictionary<string, BaseWindow> _instantiatedWindows = new();
    private readonly List<(BaseWindow Window, Action Action)> _popupPool = new();
    private readonly List<(BaseWindow Window, Action Action)> _openedPopups = new();
    /// <summary>
    /// Windows in the order they were added, so the last counts as the top; those under the HUD
    /// stay out.
    /// </summary>
    private readonly List<BaseWindow> _openedWindows = new();
    private readonly HashSet<BaseWindow> _lockHolders = new();
    private readonly IAssetProvider _assetProvider;
    private readonly IObjectResolver _resolver;
    private readonly WindowsSetupContainer _setupContainer;
    private readonly IInputService _inputService;
    private readonly Clock _clock;
    private readonly ICursorBehaviourService? _cursor;
    private InputAction? _exit;
    private bool _popupPoolIsActive = true;
    private int _popupBlockCount;
    private float _popupPoolTimer;

    public WindowsService(IAssetProvider assetProvider, IObjectResolver resolver, WindowsSetupContainer setupContainer,
        IInputService inputService, Clock clock, ICursorBehaviourService? cursor = null)
    {
        _cursor = cursor;
        _assetProvider = assetProvider;
        _resolver = resolver;
        _setupContainer = setupContainer;
        _inputService = inputService;
        _clock = clock;
    }

    public event Action<BaseWindow>? OnOpen;
    public event Action<BaseWindow>? OnClose;
    public event Action<string>? OnCreate;

    public void Initialize()
    {
        _exit = _inputService.GetInput().UI.Exit;
        _exit.Performed += OnExit;
    }

    /// <summary>Closes the top open window that has a close button; false when there is none.</summary>
    public bool CloseTopClosable()
    {
        // Walks back from the newest: with closable A below B, which has no close button, B is
        // skipped and A closes. The IsOpened test passes over a window still listed but no longer
        // open.
        for (var i = _openedWindows.Count - 1; i >= 0; i--)
        {
            var window = _openedWindows[i];
            if (!window.IsOpened || !window.HasCloseButtons) continue;
            window.Close();
            return true;
        }

        return false;
    }

    public async Task WarmUpAsync()
    {
        var locations = await _assetProvider.GetResourceLocations(AssetLabel.Windows, MergeMode.Union, null);
        var templates = await _assetProvider.WarmUp<SceneObject>(locations);
        // Pairs by index, so the templates must come in the order of the locations; one without a
        // window component ends the warm-up with an exception.
        for (var i = 0; i < locations.Count; i++)
            _typedCache[locations[i].PrimaryKey] = templates[i].GetComponent<BaseWindow>()
                ?? throw new InvalidOperationException($"Window template '{locations[i].PrimaryKey}' has no window component");
    }

    public bool IsOpen<T>() where T : BaseWindow
        => _instantiatedWindows.TryGetValue(typeof(T).Name, out var window) && window.IsOpened;

    public bool IsExist<T>() where T : BaseWindow => _instantiatedWindows.ContainsKey(typeof(T).Name);

    public T Get<T>() where T : BaseWindow => (T)Get(typeof(T).Name);

    public T Open<T>(Action<T>? setup = null) where T : BaseWindow
    {
        var window = Get<T>();
        // Setup runs before opening, so the window has its data when it opens; a queued popup gets
        // its setup after opening instead.
        setup?.Invoke(window);
        BaseOpen(window);
        return window;
    }

    public BaseWindow Open(string windowType)
    {
        var window = Get(windowType);
        BaseOpen(window);
        return window;
    }

    public void Close<T>() where T : BaseWindow
    {
        if (_instantiatedWindows.TryGetValue(typeof(T).Name, out var window)) window.Close();
    }

    public void CloseById(string id)
    {
        foreach (var window in _openedWindows)
        {
            if (!string.Equals(window.Id, id, StringComparison.Ordinal)) continue;
            window.Close();
            // The loop must end here: closing can remove the window from the list, and enumerating
            // a changed list throws.
            return;
        }
    }

    public void CloseAll(ISet<string>? exclusion)
    {
        for (var i = 0; i < _openedWindows.Count; i++)
        {
            var window = _openedWindows[i];
            if (exclusion != null && exclusion.Contains(window.Id)) continue;
            window.Close();
            // Steps back only when the close took the window off the list and the next one slid
            // into its index. A window that stays listed is passed over, so it is asked to close
            // only once.
            if (!_openedWindows.Contains(window)) i--;
        }
    }

    public void CloseAll()
    {
        foreach (var window in _openedWindows.ToArray()) window.Close();
    }

    public void CloseAllImmediate()
    {
        foreach (var window in _openedWindows.ToArray()) window.CloseImmediate();
        // Windows under the HUD are never listed as open, yet they may hold an input lock too.
        foreach (var window in _instantiatedWindows.Values.ToArray())
            if (window.IsOpened) window.CloseImmediate();
    }

    public WindowParentCanvas GetWindowsParentCanvasByType(WindowParentType type) => type switch
    {
        WindowParentType.UnderHud => _setupContainer.UnderHudRoot,
        WindowParentType.Hud => _setupContainer.HUDRoot,
        WindowParentType.OverHud => _setupContainer.OverHudRoot,
        _ => _setupContainer.OverUI,
    };

    public void BlockPopupPool()
    {
        // Counted: several tutorial steps may hold the queue, and it opens only when the last lets go.
        if (_popupBlockCount++ > 0) return;
        _popupPoolIsActive = false;
        var count = _openedPopups.Count;
        for (var i = 0; i < count && _openedPopups.Count > 0; i++)
        {
            var entry = _openedPopups[0];
            // Queued again before it is closed, behind those already waiting: with B waiting, an
            // open A gives B, A. If the close event has already dropped the entry from the opened
            // list, the Remove below finds nothing.
            _popupPool.Add(entry);
            entry.Window.Close();
            _openedPopups.Remove(entry);
        }
    }

    public void UnlockPopupPool()
    {
        // An unlock without a block is ignored. After two blocks the first unlock takes the count
        // from 2 to 1 and returns; the second reaches 0 and restarts the delay.
        if (_popupBlockCount == 0 || --_popupBlockCount > 0) return;
        _popupPoolIsActive = true;
        _popupPoolTimer = PopupPoolDelay;
    }

    public void PushPopup<T>(Action<T>? setup = null) where T : BaseWindow
    {
        var window = Get<T>();
        _popupPool.Add((window, () => setup?.Invoke(window)));
        // Only the first entry restarts the delay, so further pushes don't keep putting off the
        // popup at the front.
        if (_popupPool.Count == 1 && _popupPoolIsActive) _popupPoolTimer = PopupPoolDelay;
    }

    public void ResetPopupPoolTimer() => _popupPoolTimer = PopupPoolDelay;

    public void Tick()
    {
        // The delay runs down only while the queue is open, something waits and no popup is on
        // screen. At 0.5 seconds a tick, 1.5 reaches 0 on the third.
        if (!_popupPoolIsActive || _popupPool.Count == 0 || _openedPopups.Count > 0) return;
        _popupPoolTimer -= _clock.DeltaTime;
        if (_popupPoolTimer > 0f) return;
        ShowNextPopup();
        _popupPoolTimer = PopupPoolDelay;
    }

    public void Dispose()
    {
        foreach (var window in _instantiatedWindows.Values)
        {
            window.OnOpen -= OnWindowOpen;
            window.OnClose -= OnWindowClose;
        }

        if (_exit != null) _exit.Performed -= OnExit;

        // A scene that ends without closing its windows must not leave its locks on the next one.
        foreach (var _ in _lockHolders)
        {
            _inputService.RemoveLockReason();
            _cursor?.DisableForced();
        }

        _lockHolders.Clear();
    }

    private BaseWindow Get(string key)
    {
        if (_instantiatedWindows.TryGetValue(key, out var existing)) return existing;
        var template = _typedCache[key];
        var parent = template.ParentType switch
        {
            WindowParentType.UnderHud => _setupContainer.UnderHudRoot,
            WindowParentType.OverUI => _setupContainer.OverUI,
            WindowParentType.Hud => _setupContainer.HUDRoot,
            _ => _setupContainer.OverHudRoot,
        };
        var window = _resolver.Instantiate(template, parent.RectTransform.Transform);
        // Cached before OnCreate is raised, so a handler that asks for the same window gets this
        // instance and not a second one.
        _instantiatedWindows[key] = window;
        window.OnOpen += OnWindowOpen;
        window.OnClose += OnWindowClose;
        OnCreate?.Invoke(key);
        window.Close();
        return window;
    }

    private void BaseOpen(BaseWindow window)
    {
        window.Transform.SetSiblingIndex(int.MaxValue);
        window.Open();
        // Add returns false for a window that already holds a lock, so opening it twice takes one
        // lock, matched by the one release on close.
        if (!window.BlockInput || !_lockHolders.Add(window)) return;
        _inputService.AddLockReason();
        _cursor?.EnableForced();
    }

    private void OnExit(InputActionContext context) => CloseTopClosable();

    private void ShowNextPopup()
    {
        var entry = _popupPool[0];
        _popupPool.RemoveAt(0);
        // Listed before it opens, so a close during opening or setup finds the entry and lets the
        // queue go on.
        _openedPopups.Add(entry);
        BaseOpen(entry.Window);
        entry.Action();
    }

    private void OnWindowOpen(BaseWindow window)
    {
        if (window.ParentType == WindowParentType.UnderHud) return;
        if (!_openedWindows.Contains(window)) _openedWindows.Add(window);
        OnOpen?.Invoke(window);
    }

    private void OnWindowClose(BaseWindow window)
    {
        var popup = _openedPopups.FindIndex(e => e.Window == window);
        if (popup >= 0) _openedPopups.RemoveAt(popup);
        if (window.ParentType != WindowParentType.UnderHud)
        {
            _openedWindows.Remove(window);
            OnClose?.Invoke(window);
        }

        // Stands outside the branch above because a window under the HUD can hold a lock too; a
        // repeated close finds no holder and releases nothing.
        if (!_lockHolders.Remove(window)) return;
        _inputService.RemoveLockReason();
        _cursor?.DisableForced();
    }
}
