/*
 * Measures what the finders cost per frame in an order location, apart from the rest of the game
 * loop. Run enters the location, binds a delegate to each finder's Update, then aims the player
 * twice and calls Report after each aim. Report repeats Frame without stepping the host, so the
 * scene stays as Enter and Aim left it, and prints the average time and allocation. Until turns a
 * wait that runs out into an exception, so no figures are printed for a location that was not
 * reached.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Restorer.App.Boot;
using Restorer.App.Loading;
using Restorer.Content;
using Restorer.Economy.Orders;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.World.Finders;
using Restorer.World.Gameplay;
using Restorer.World.Locations;
using Restorer.World.Modes;
using Restorer.World.Player;
using Restorer.World.Trash;

namespace Restorer.Bench;

/// <summary>
/// The finders' frame in an order location: the handler's one ray and the per-frame step of every finder on the
/// player, timed without the rest of the frame, once aimed at trash and once at nothing to act on.
/// </summary>
public static class FindersBench
{
    private const int WarmUp = 2000;
    private const int Iterations = 20000;

    public static void Run(string location)
    {
        EngineLog.ConsoleEnabled = false;
        var dir = Path.Combine(Path.GetTempPath(), "restorer-bench-finders-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = HeadlessHost.Start(dir, GameContent.Install, GameContent.BootScene);
            Enter(host, location);
            var scene = Scope<CoreScope>(host)!;
            var player = scene.Resolve<PlayerProvider>().Player!;
            var handler = player.SceneObject.GetComponentInChildren<RaycastInteractionsHandler>()!;
            // Update is not public, so it is found by reflection, by name; renaming it breaks this
            // benchmark at run time, not at compile time.
            var update = typeof(BaseRaycastFinder).GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!;
            // Binding the delegates once keeps the cost of reflection out of the timed loop.
            var steps = handler.Finders.Select(f => (Action)Delegate.CreateDelegate(typeof(Action), f, update.Name)).ToArray();
            var colliders = host.Runtime.Scenes.FindObjectsOfType<Engine.Physics.Collider>().Length;

            var trash = host.Runtime.Scenes.FindObjectsOfType<TrashComponent>().First();
            Aim(host, player, trash.Colliders[0].Transform.Position);
            Report($"finders ({location}, {colliders} colliders, aimed at trash)", handler, steps);
            // A point one unit along +Z and 0.2 below the camera, which Aim turns into a yaw of 0
            // and a pitch of about 11.3 degrees.
            Aim(host, player, player.CameraSocket.Position + new Vector3(0f, -0.2f, 1f));
            Report($"finders ({location}, aimed ahead)", handler, steps);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private static void Report(string name, RaycastInteractionsHandler handler, Action[] steps)
    {
        for (var i = 0; i < WarmUp; i++) Frame(handler, steps);
        // Holds the starting count first and the difference later. The stopwatch object is created
        // inside this window, but its few dozen bytes spread over 20000 frames print as 0.0.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Iterations; i++) Frame(handler, steps);
        watch.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var perFrame = watch.Elapsed.TotalMilliseconds / Iterations;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: {perFrame * 1000:F2} us a frame, {allocated / (double)Iterations:F1} B allocated a frame (target < 100 us, 0 B)"));
    }

    private static void Frame(RaycastInteractionsHandler handler, Action[] steps)
    {
        handler.Cast();
        for (var i = 0; i < steps.Length; i++) steps[i]();
    }

    private static void Aim(HeadlessHost host, PlayerCharacterView player, Vector3 point)
    {
        var d = Vector3.Normalize(point - player.CameraSocket.Position);
        // Pitch is negated because a positive angle looks down: a direction with Y = -0.196 gives
        // about +11.3 degrees. Yaw is measured from +Z towards +X.
        player.SetRotation(-MathF.Asin(d.Y) * 180f / MathF.PI, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI);
        host.Step(3);
    }

    private static void Enter(HeadlessHost host, string location)
    {
        // A loading screen counts as gone when it is null or already destroyed. Switching mode
        // waits for that, so the boot sequence is over first.
        Until(host, () => Scope<BootstrapScope>(host) is { } root && root.Resolve<LocationsService>().Location?.Id == GameConst.ShelterLocation
            && root.Resolve<LoadingScreenService>().Screen is null or { IsDestroyed: true });
        var rootScope = Scope<BootstrapScope>(host)!;
        var orders = rootScope.Resolve<OrdersService>();
        // First throws if the location has no order left that is not completed, so the location
        // passed in must have one.
        orders.SelectOrder(orders.Orders.First(o => o.Data.LocationId == location && o.Data.Status != OrderStatus.Completed));
        var modes = rootScope.Resolve<ModeFacade>();
        modes.SetLocationId(location);
        _ = modes.SwitchAsync(ModeType.Core);
        // While the core scope does not exist the left side is null, which fails the pattern and
        // keeps the wait going.
        Until(host, () => Scope<CoreScope>(host)?.Resolve<PlayerProvider>().Player is { IsActiveAndEnabled: true }
            && rootScope.Resolve<LoadingScreenService>().Screen is null or { IsDestroyed: true });
        host.Step(5);
    }

    private static void Until(HeadlessHost host, Func<bool> condition)
    {
        // Gives up after 900 steps and puts the last 20 log lines in the message, to show where
        // the game got stuck.
        if (!host.StepUntil(condition, 900)) throw new InvalidOperationException("The game did not get there:\n" + string.Join("\n", host.Log.Lines.TakeLast(20)));
    }

    /// <summary>
    /// Disposed containers are skipped, so a scope being torn down is not used by mistake. Null
    /// means that no live scope exists yet, which the waits in Enter depend on.
    /// </summary>
    private static Scope? Scope<T>(HeadlessHost host) where T : ScopeComponent =>
        host.Runtime.Scenes.FindObjectsOfType<T>(includeInactive: true).FirstOrDefault(s => s.Container is { IsDisposed: false })?.Container;
}
