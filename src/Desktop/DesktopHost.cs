/*
 * Hosts the game runtime in a desktop window, from start-up to the exit code. Run builds the
 * runtime, starts loading the boot scene, opens the window and registers Render, then hands over
 * to Loop, which steps the runtime until a quit is requested. Loop also polls the developer
 * options: a helper returns early each frame until the scene and services it needs are there, then
 * sets a flag so that it acts once. Failures met on the way are kept in fields, and Run turns them
 * into an exit code after the shutdown.
 */
using Raylib_cs;
using Restorer.Economy.Orders;
using Restorer.Economy.Screenshots;
using Restorer.World.Splats;
using Restorer.World.Trash;
using Restorer.Engine.Audio;
using Restorer.Engine.Input;
using Restorer.Engine.Rendering;
using Restorer.Engine.UI;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Restorer.App.Boot;
using Restorer.App.Loading;
using Restorer.Content;
using Restorer.UI.Windows;
using Restorer.Services.Cursor;
using Restorer.World.Cameras;
using Restorer.World.Cleaning;
using Restorer.World.Gameplay;
using Restorer.World.Modes;
using Restorer.Economy.Arrangement;
using Restorer.Economy.Interior;
using Restorer.Engine.Hosting;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.Engine.Tasks;
using Restorer.Progress.Tutorials;
using Restorer.Services.Balance;

namespace Restorer.Desktop;

/// <summary>
/// Runs the game in a window. Closing the window, a timed quit, SIGINT, SIGTERM and the game's own quit all
/// end the loop the same way: the quit request is noted, the runtime shuts down (saving), then the window closes.
/// </summary>
public sealed class DesktopHost
{
    /// <summary>Log tag of the desktop host's own lines.</summary>
    public const string Tag = "[DESKTOP] ";

    public const string Title = "Restorer";
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;

    private readonly GameRuntime _runtime;
    private readonly RaylibWindow _window;
    private readonly HostOptions _options;
    private readonly Stopwatch _sinceStart = new();
    /// <summary>
    /// Written by RequestQuit, possibly from a signal thread, hence the Interlocked write and the
    /// Volatile read. It stays null when the game quits through the application itself.
    /// </summary>
    private string? _quitReason;
    private bool _screenshotDone;
    /// <summary>
    /// The developer options' flags stay false until their helper has found what it needs. They are
    /// set before the work that can fail, so a failed attempt is not repeated every frame.
    /// </summary>
    private bool _holdStarted;
    private bool _windowOpened;
    private bool _tutorialSheetInstalled;
    /// <summary>
    /// Also the gate for the cleaning, carrying and finishing options: without an order location to
    /// enter it stays false, and those three do not run.
    /// </summary>
    private bool _orderEntered;
    /// <summary>
    /// Changed only when no order can be selected at the requested location; the other failures
    /// have their own fields, which Run checks first.
    /// </summary>
    private int _exitCode = Program.ExitOk;
    private bool _cleaningOpened;
    private bool _carryStarted;
    private bool _orderFinished;
    private bool _bootFailed;
    /// <summary>
    /// Non-null once an option has named an unknown object or item. Run then prints the usage and
    /// returns ExitBadArguments.
    /// </summary>
    private string? _badOption;
    /// <summary>
    /// Set when the close-up view opens. With WipeAll on, it goes back to null once DevWipe.Step
    /// reports the object clean.
    /// </summary>
    private Cleaning? _wiping;
    private readonly FrameStats _frameStats = new();
    private readonly StartupTimes _startup = new();

    private readonly RaylibUiBackend _uiBackend = new();
    private readonly RaylibRenderBackend _renderBackend = new();
    private readonly UiRenderer _ui;

    /// <summary>
    /// Run calls this once the window is open. It plugs the drawing backend and the pointer source
    /// into the runtime, which must have both before the first Step.
    /// </summary>
    private DesktopHost(GameRuntime runtime, RaylibWindow window, HostOptions options)
    {
        _runtime = runtime;
        _window = window;
        _options = options;
        _ui = new UiRenderer(_uiBackend);
        runtime.Rendering.Backend = _renderBackend;
        runtime.UiInput.Source = new RaylibPointerSource();
    }

    /// <summary>Plays until quit and returns the process exit code.</summary>
    public static int Run(HostOptions options, string dataDir)
    {
        var paths = new DataPaths(dataDir, Path.Combine(AppContext.BaseDirectory, "assets"));
        BootRehearsal.StartOnce(paths.StreamingAssetsPath);
        using var runtime = new GameRuntime(paths, new FilePreferences(dataDir), AudioSystem.ChooseBackend(options.NoAudio), new RaylibInputBackend());
        runtime.Bind();
        GameContent.Install(runtime);
        // Not awaited: Loop steps the runtime while the boot goes on, and a failed boot is noticed
        // there through BootFailed.
        runtime.Scenes.LoadSceneAsync(GameContent.BootScene).Forget();

        var window = RaylibWindow.Open(WindowWidth, WindowHeight, Title);
        if (window == null)
        {
            EngineLog.Write(LogLevel.Error, Tag, "Could not open the game window; the window system refused it (see the messages above).");
            return Program.ExitFailed;
        }

        // A return anywhere in this block still closes the window. The runtime, declared with
        // using above, is disposed after it.
        using (window)
        {
            var host = new DesktopHost(runtime, window, options);
            // Loop calls only Step, so drawing has to be registered here for the runtime to call
            // it.
            runtime.AddRender("window", host.Render);
            // The handlers stay registered until Shutdown has returned, so a second Ctrl+C during
            // the save is cancelled too and does not cut it short.
            using (PosixSignalRegistration.Create(PosixSignal.SIGINT, host.OnSignal))
            using (PosixSignalRegistration.Create(PosixSignal.SIGTERM, host.OnSignal))
            {
                host.Loop();
                // Shutdown does the final save, so FinalSaveFailed can be read only after it. The
                // backends are disposed next, while the window is still open.
                runtime.Shutdown();
                host._uiBackend.Dispose();
                host._renderBackend.Dispose();
            }

            // The order of these checks decides which failure is reported: a failed save comes
            // before a failed boot, then a bad option, then the code left by a refused order.
            if (runtime.FinalSaveFailed)
            {
                EngineLog.Write(LogLevel.Error, Tag, "Progress could not be saved at quit (see the error above); exiting with a failure.");
                return Program.ExitFailed;
            }
            if (host._bootFailed)
            {
                EngineLog.Write(LogLevel.Error, Tag, "The game did not start because the boot failed (see the boot's error above); exiting with a failure.");
                return Program.ExitFailed;
            }
            if (host._badOption != null)
            {
                Console.Error.WriteLine(HostOptions.Usage);
                return Program.ExitBadArguments;
            }

            if (host._exitCode != Program.ExitOk) return host._exitCode;
        }

        EngineLog.Write(LogLevel.Debug, Tag, "Shut down cleanly");
        return Program.ExitOk;
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Cancels the signal's default action, which would end the process at once. The loop then
        // ends in the normal way and the save still runs.
        context.Cancel = true;
        RequestQuit(context.Signal.ToString());
    }

    // Safe from any thread: the first reason wins, and the loop only ever sees the application's quit flag.
    private void RequestQuit(string reason)
    {
        // Stores the reason only while the field is null: if the window is closed and SIGTERM
        // follows, the log still says "window closed".
        Interlocked.CompareExchange(ref _quitReason, reason, null);
        _runtime.Application.Quit();
    }

    /// <summary>
    /// Quit conditions are checked at the top, before Step. A quit asked for by a helper further
    /// down therefore lets the rest of that pass run and takes effect at the start of the next.
    /// </summary>
    private void Loop()
    {
        EngineLog.Write(LogLevel.Debug, Tag, $"Window open; data folder '{_runtime.Paths.PersistentDataPath}'");
        _sinceStart.Start();
        _startup.Mark("window open");
        while (true)
        {
            if (_window.CloseRequested) RequestQuit("window closed");
            // Counted from the start of the loop, so the time spent building the runtime and
            // opening the window is not included.
            if (_options.QuitAfterSeconds is { } quitAfter && Elapsed >= quitAfter)
                RequestQuit("--quit-after " + quitAfter.ToString(CultureInfo.InvariantCulture));
            if (_runtime.Application.IsQuitRequested) break;

            // Frame statistics need the loop uncapped, or they measure the frame-rate wait.
            _window.SetTargetFrameRate(_options.FrameStats ? 0 : _runtime.Clock.TargetFrameRate);
            // Done before Step, so a resized window has its new size in the same frame.
            _runtime.UiScreen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var frameStart = Stopwatch.GetTimestamp();
            // Counts this thread's allocations only; work done on other threads does not show in
            // the figure.
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            _runtime.Step(_window.FrameTime);
            if (_options.FrameStats) _frameStats.Add(PlayerActing(), Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            if (!_startup.Reported)
            {
                _startup.AddFrame(Stopwatch.GetElapsedTime(frameStart).TotalSeconds);
                NoteStartup();
            }
            if (_options.HoldLoadingSeconds is { } hold && !_holdStarted) TryHoldLoading(hold);
            if (_options.OpenWindow is { } window && !_windowOpened) TryOpenWindow(window);
            if (_options.TutorialSheetFile is { } sheetFile && !_tutorialSheetInstalled) TryInstallTutorialSheet(sheetFile);
            if (_options.EnterOrderLocation is { } location && !_orderEntered) TryEnterOrder(location);
            // TryEnterOrder may have set _orderEntered in this very pass, while the scene switch
            // is still under way. These three helpers therefore check for the Core scene
            // themselves and wait for it.
            if (_options.CleanObject is { } cleanable && _orderEntered && !_cleaningOpened) TryOpenCleaning(cleanable);
            if (_options.CarryItem is { } carried && _orderEntered && !_carryStarted) TryCarry(carried);
            if (_options.FinishOrder && _orderEntered && !_orderFinished) TryFinishOrder();
            // Latched, so that Run can still tell after Shutdown, whatever has become of the boot
            // scope, and the scene search stops after the first failure.
            if (!_bootFailed && BootFailed()) _bootFailed = true;
            // One call wipes at most one layer. The game then gets its next Step to notice the
            // change and bring up another layer before the following call.
            if (_options.WipeAll && _wiping != null && DevWipe.Step(_wiping)) _wiping = null;
        }

        EngineLog.Write(LogLevel.Debug, Tag, $"Quit requested ({Volatile.Read(ref _quitReason) ?? "by the game"})");
        if (_options.ScreenshotPath != null && !_screenshotDone)
            EngineLog.Write(LogLevel.Warning, Tag, $"No screenshot written to {_options.ScreenshotPath}: the game quit before it was due");
    }

    private double Elapsed => _sinceStart.Elapsed.TotalSeconds;

    // The window stays on the title card after a failed boot; the exit code is what tells the failure.
    private bool BootFailed()
    {
        // A missing scope, container or flow counts as not failed, so polling can start before the
        // boot scene is loaded.
        var root = _runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container;
        return root != null && root.TryResolve<BootstrapFlow>(out var flow) && flow.HasFailed;
    }

    /// <summary>
    /// Tells FrameStats whether a frame was measured while the player held a movement key or the
    /// left button, or while idle.
    /// </summary>
    private static bool PlayerActing()
        => Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.D)
           || Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);

    // Developer aid: open a window by its key once the office is entered, before any screen opens it.
    private void TryOpenWindow(string name)
    {
        if (!OfficeEntered(out _)) return;
        var scope = _runtime.Scenes.FindObjectsOfType<ShelterScope>(includeInactive: true).FirstOrDefault()?.Container;
        if (scope == null || !scope.TryResolve<IWindowsService>(out var windows)) return;
        // Set before Open, so a key that throws is logged once. The game plays on and the exit
        // code does not change.
        _windowOpened = true;
        try
        {
            windows.Open(name);
            EngineLog.Write(LogLevel.Debug, Tag, $"Opened the window '{name}'");
        }
        catch (Exception e)
        {
            EngineLog.Write(LogLevel.Error, Tag, $"Could not open the window '{name}': {e.Message}");
        }
    }

    // Developer aid: go straight to an order location, as starting an order from the orders window does.
    private void TryEnterOrder(string locationId)
    {
        if (!OfficeEntered(out _)) return;
        var root = _runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container;
        if (root == null || !root.TryResolve<ModeFacade>(out var modes) || !root.TryResolve<OrdersService>(out var orders)) return;
        _orderEntered = true;
        // Every record the location touches belongs to the order, so an order must be current before the switch.
        var order = orders.Orders.FirstOrDefault(o => o.Data.LocationId == locationId && o.Data.Status != OrderStatus.Completed);
        // Either no unfinished order has this location, or the service refuses to select it. Both
        // end the run with ExitFailed, not ExitBadArguments.
        if (order == null || !orders.SelectOrder(order))
        {
            EngineLog.Write(LogLevel.Error, Tag, $"--dev-enter-order: no offered order at the location '{locationId}'; quitting");
            _exitCode = Program.ExitFailed;
            RequestQuit($"--dev-enter-order {locationId}: no offered order");
            return;
        }

        EngineLog.Write(LogLevel.Debug, Tag, $"Entering the order location '{locationId}' with the order '{order.Data.Id}'");
        // The location is set before the switch, so that the Core mode starts with it already in
        // place.
        modes.SetLocationId(locationId);
        modes.SwitchAsync(ModeType.Core).Forget();
    }

    // Developer aid: the close-up cleaning view of one object, seen from its camera socket, before the finders lead there.
    private void TryOpenCleaning(string instanceId)
    {
        if (_runtime.Scenes.ActiveScene?.Name != SceneKey.Core) return;
        var root = _runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container;
        // A non-null Screen means the loading screen is still up, so the helper waits for another
        // frame.
        if (root == null || !root.TryResolve<LoadingScreenService>(out var screens) || screens.Screen != null) return;
        var cleanables = _runtime.Scenes.FindObjectsOfType<Cleaning>();
        var cleaning = cleanables.FirstOrDefault(c => c.InstanceId == instanceId);
        if (cleaning == null)
        {
            // An id is judged only now, with the scene active and the loading screen gone, because
            // an object not loaded yet would look unknown. The message lists the valid ids without
            // duplicates, in ordinal order.
            _cleaningOpened = true;
            var known = string.Join(", ", cleanables.Select(c => c.InstanceId).Distinct().Order(StringComparer.Ordinal));
            _badOption = $"Option '--dev-clean' names an unknown object '{instanceId}' in '{_options.EnterOrderLocation}'; its cleanable objects are {known}.";
            EngineLog.Write(LogLevel.Error, Tag, _badOption);
            RequestQuit("unknown --dev-clean object");
            return;
        }
        // The object is there but has no model yet. The flag is still false, so the next frame
        // tries again.
        if (cleaning.Model == null) return;
        _cleaningOpened = true;
        var scope = _runtime.Scenes.FindObjectsOfType<CoreScope>(includeInactive: true).FirstOrDefault()?.Container;
        // Without a socket, a scope or an interaction camera the cleaning still starts, only from
        // the current view.
        if (cleaning.CameraSocket is { } socket && scope != null && scope.TryResolve<IVirtualCameraService>(out var cameras)
            && cameras.GetCamera(CameraType.Interaction) is { } closeUp)
        {
            // The camera is released from its targets before it is placed, or following them could
            // pull it off the socket.
            closeUp.Follow(null);
            closeUp.LookAt(null);
            closeUp.Instance.ForceCameraPosition(socket.Position, socket.Rotation);
            cameras.SwitchTo(CameraType.Interaction, 0f);
        }

        // Wiping needs a free pointer, as the close-up view has when the game opens it.
        if (root.TryResolve<ICursorBehaviourService>(out var cursor)) cursor.EnableForced();
        cleaning.Play();
        _wiping = cleaning;
        EngineLog.Write(LogLevel.Debug, Tag, $"Cleaning '{instanceId}' up close");
    }

    // Developer aid: carry an item before the finders can pick one up: a pre-placed one by its instance id, else a new one of that type.
    private void TryCarry(string item)
    {
        if (_runtime.Scenes.ActiveScene?.Name != SceneKey.Core) return;
        var root = _runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container;
        if (root == null || !root.TryResolve<LoadingScreenService>(out var screens) || screens.Screen != null) return;
        var scope = _runtime.Scenes.FindObjectsOfType<CoreScope>(includeInactive: true).FirstOrDefault()?.Container;
        if (scope == null || !scope.TryResolve<ItemArrangementService>(out var arrangement)) return;
        _carryStarted = true;
        var placed = _runtime.Scenes.FindObjectsOfType<BaseInteriorItemComponent>().FirstOrDefault(c => c.InstanceId == item && c.Model != null);
        // False for an item found in the scene, true for one created from its type. StartReplacing
        // is told which it is, and saveImmediately: false keeps the creation itself from being
        // saved on the spot.
        var bought = placed == null;
        var target = placed ?? root.Resolve<InteriorItemsFacade>().CreateInteriorItemView(item, saveImmediately: false);
        // The text matched neither an instance id nor an item type, so the run ends with the usage
        // text and ExitBadArguments.
        if (target == null)
        {
            _badOption = $"Option '--dev-carry' names '{item}', neither a pre-placed item in '{_options.EnterOrderLocation}' nor a configured item type.";
            EngineLog.Write(LogLevel.Error, Tag, _badOption);
            RequestQuit("unknown --dev-carry item");
            return;
        }

        arrangement.StartReplacing(target, bought);
        EngineLog.Write(LogLevel.Debug, Tag, $"Carrying '{item}'{(bought ? " (bought)" : "")}");
    }

    // Developer aid: the order's trash and splats gone at once, so the result button and the results can be looked at.
    private void TryFinishOrder()
    {
        if (_runtime.Scenes.ActiveScene?.Name != SceneKey.Core) return;
        var root = _runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container;
        // Waits for the "before" photo, which would otherwise be taken of a room that is already
        // clean.
        if (root == null || !root.TryResolve<ScreenshotService>(out var photos) || !photos.HasScreenshot(ScreenshotType.Before)) return;
        var scope = _runtime.Scenes.FindObjectsOfType<CoreScope>(includeInactive: true).FirstOrDefault()?.Container;
        if (scope == null) return;
        _orderFinished = true;
        // The order entered by the developer option is only selected; finishing it needs it started, as the orders window does.
        if (root.TryResolve<OrdersService>(out var orders) && orders.CurrentOrder is { Data.Status: OrderStatus.None } order)
        {
            order.SetActive();
            orders.SetTimerState(true);
        }

        // Through the scene components, as the player's tools do, so the room is seen clean as well.
        foreach (var piece in _runtime.Scenes.FindObjectsOfType<TrashComponent>().Where(t => t.Model != null).ToList()) piece.PickUp(piece.Transform.Position);
        // Copied to a list first, like the trash above, because acting on a piece may change the
        // set of objects being searched.
        foreach (var splat in _runtime.Scenes.FindObjectsOfType<SplatSurface>().ToList()) splat.Clean();
        EngineLog.Write(LogLevel.Debug, Tag, "Picked up the order's trash and wiped its splats");
    }

    // Developer aid: run a tutorial sheet of one's own, so a tutorial can be tried without shipping its row.
    private void TryInstallTutorialSheet(string file)
    {
        var root = _runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container;
        // Only once the boot has handed over the shipped sheet, or that one would replace ours.
        if (root == null || !root.TryResolve<BalanceContainer>(out var balance) || !root.TryResolve<BalanceLoader>(out var loader)) return;
        // The hand-over is recognised by reference: the balance container must return the very
        // sheet object that the loader's container holds. Until it does, the next frame asks
        // again.
        var shipped = loader.Containers.OfType<TutorialContainer>().FirstOrDefault()?.tutorial;
        if (shipped == null || !ReferenceEquals(balance.Get<TutorialSheet>(), shipped)) return;
        // Set before the file is read, so an unreadable file is reported once and the shipped
        // tutorials stay in use.
        _tutorialSheetInstalled = true;
        if (_runtime.Scenes.ActiveScene?.Name == SceneKey.Shelter)
            EngineLog.Write(LogLevel.Warning, Tag, "--dev-tutorial-sheet: the office started before the sheet was read; it applies from the next scene");

        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Write(LogLevel.Error, Tag, $"--dev-tutorial-sheet: cannot read '{file}': {e.Message}");
            return;
        }

        var logger = new BalanceTableLogger();
        var container = new TutorialContainer(logger);
        // Injected before Bake, so the container has its dependencies when the baking starts.
        root.Inject(container);
        var converter = new CustomJsonSheetConverter(logger, _runtime.Paths.StreamingAssetsPath, "", Path.GetFileNameWithoutExtension(file));
        // The converter is given an object that maps the sheet name to the file's text as a
        // string, not as nested JSON: a file holding [{"x":1}] becomes {"tutorial":"[{\"x\":1}]"}.
        converter.ReadFromJson(Newtonsoft.Json.JsonConvert.SerializeObject(new Dictionary<string, string> { ["tutorial"] = text }));
        container.Bake(converter).Forget();
        EngineLog.Write(LogLevel.Debug, Tag, $"--dev-tutorial-sheet: the tutorials of '{file}' replace the shipped ones");
    }

    /// <summary>
    /// Called after every Step until the report is made, so the same mark is requested many times
    /// while a scene lasts.
    /// </summary>
    private void NoteStartup()
    {
        var scene = _runtime.Scenes.ActiveScene?.Name;
        if (scene == GameContent.BootScene) _startup.Mark("boot scene");
        if (scene != SceneKey.Shelter) return;
        _startup.Mark("office scene");
        // Faded out, the screen no longer takes the pointer: the office is in view and answers the player.
        if (LiveLoadingScreen() is { _canvasGroup.BlocksRaycasts: false }) _startup.Mark("office usable (loading screen faded)");
        // Also covers a loading screen that went away without being seen faded: the pattern above
        // does not match null, so the mark is requested again here before the report.
        if (OfficeEntered(out _))
        {
            _startup.Mark("office usable (loading screen faded)");
            _startup.Report("loading screen gone");
        }
    }

    /// <summary>
    /// Null both when no screen is shown and when the boot scope or its service is missing.
    /// OfficeEntered tells these cases apart.
    /// </summary>
    private LoadingScreen? LiveLoadingScreen()
    {
        var root = _runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container;
        return root != null && root.TryResolve<LoadingScreenService>(out var screens) ? screens.Screen : null;
    }

    /// <summary>
    /// True only when the Shelter scene is active, the loading service exists and no loading screen
    /// is up. On false, screens is null in spite of its type, so use it only after a true result.
    /// </summary>
    private bool OfficeEntered(out LoadingScreenService screens)
    {
        screens = null!;
        if (_runtime.Scenes.ActiveScene?.Name != SceneKey.Shelter) return false;
        var root = _runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container;
        if (root == null || !root.TryResolve<LoadingScreenService>(out var found) || found.Screen != null) return false;
        screens = found;
        return true;
    }

    // Developer aid: once the office is entered and its loading screen is gone, show the screen again for a while.
    private void TryHoldLoading(float seconds)
    {
        if (!OfficeEntered(out var screens)) return;
        _holdStarted = true;
        EngineLog.Write(LogLevel.Debug, Tag, $"Holding the loading screen for {seconds.ToString(CultureInfo.InvariantCulture)} s");
        HoldThenHide(screens, seconds).Forget();
    }

    private static async Task HoldThenHide(LoadingScreenService screens, float seconds)
    {
        // Hide has to wait for the held load to finish, or the screen would go before the
        // requested seconds are over.
        await screens.Load(new HeldLoadUnit(seconds));
        await screens.Hide();
    }

    private void Render()
    {
        _window.BeginFrame();
        try
        {
            // Without a main camera there is no scene view to draw, so the title card fills the
            // frame. The UI is drawn after either one and lies on top.
            if (_runtime.Rendering.MainCamera == null)
                _window.DrawTitleCard(Title, _options.FrameStats ? $"Progress is saved in {_runtime.Paths.PersistentDataPath}   |   {_window.FramesPerSecond} fps" : null);
            else
                _runtime.Rendering.Render(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _ui.Draw(_runtime.Scenes, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // Captured after the scene and the UI are drawn but before EndFrame, so the picture
            // holds both. If the quit and the screenshot are both due at 5 s, Loop can quit before
            // this runs; give the quit a later time.
            if (!_screenshotDone && _options is { ScreenshotPath: { } path, ScreenshotAfterSeconds: { } after } && Elapsed >= after)
            {
                // Set before writing, so there is one attempt only. A failed one is logged and
                // leaves the exit code alone.
                _screenshotDone = true;
                WriteScreenshot(path);
            }
        }
        finally
        {
            // In a finally block so that a frame once begun is also ended when drawing throws.
            _window.EndFrame();
        }
    }

    private void WriteScreenshot(string path)
    {
        try
        {
            var fullPath = Path.GetFullPath(path);
            // Creates missing folders. A bare root path has no directory name, so null is passed
            // here, and the resulting ArgumentNullException is caught below as an
            // ArgumentException.
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            if (_window.Capture(fullPath)) EngineLog.Write(LogLevel.Debug, Tag, $"Screenshot written to {path}");
            else EngineLog.Write(LogLevel.Error, Tag, $"Could not write the screenshot to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Write(LogLevel.Error, Tag, $"Could not write the screenshot to {path}: {e.Message}");
        }
    }
}
