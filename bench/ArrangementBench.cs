/*
 * Boots the game headless in a temporary directory, finds the order location with the most
 * colliders, starts carrying one item there and times the arrangement service's tick by itself.
 * Run drives it all: Enter switches location through the root container and waits for it to load,
 * and Items lists the live interior items that both the wait and the choice of item rely on. After
 * the warm-up, each tick adds its time, allocated bytes and any collision flip to the totals. The
 * printed verdict needs both the median time and the least allocating round to meet their targets.
 */
using System.Diagnostics;
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Content;
using Restorer.Content.Locations;
using Restorer.Economy.Arrangement;
using Restorer.Economy.Interior;
using Restorer.Engine.Hosting;
using Restorer.Engine.Logging;
using Restorer.Engine.Physics;
using Restorer.World.Cameras;
using Restorer.World.Gameplay;
using Restorer.World.Modes;

namespace Restorer.Bench;

/// <summary>
/// One frame of carrying an item (camera ray, overlap check, downward cast, ghost fade) in the order location with
/// the most colliders, timed on the service's tick alone with the camera sweeping the room.
/// </summary>
public static class ArrangementBench
{
    private const int WarmUpTicks = 1000;
    private const int Ticks = 5000;
    private const int Rounds = 10;
    private const double TargetMs = 0.2;

    public static void Run()
    {
        EngineLog.ConsoleEnabled = false;
        var dir = Path.Combine(Path.GetTempPath(), "restorer-bench-arrangement-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = HeadlessHost.Start(dir, GameContent.Install, GameContent.BootScene);
            // Looked up again on each call, because the scope does not exist yet when the host
            // starts; until it does, the result is null and the wait below goes on.
            var root = () => host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container;
            host.StepUntil(() => root()?.Resolve<ModeFacade>() != null && host.Runtime.Scenes.ActiveScene?.Name == SceneKey.Shelter, 600);
            host.StepSeconds(2);

            var location = "flat";
            var colliders = -1;
            foreach (var config in LocationsContent.Configs().Where(c => c.Type == Restorer.World.Locations.LocationType.Order))
            {
                Enter(host, root()!, config.Id);
                var count = Physics.World.Colliders.Count;
                // The comparison is strict, so the first of several equally full locations wins.
                // Starting from -1 lets even a location with no colliders replace the default.
                if (count > colliders) (location, colliders) = (config.Id, count);
            }

            // The search leaves the last location tried open, which need not be the winner, so the
            // winner is entered again.
            Enter(host, root()!, location);

            var scope = host.Runtime.Scenes.FindObjectsOfType<CoreScope>(includeInactive: true).First().Container!;
            var service = scope.Resolve<ItemArrangementService>();
            var cameras = scope.Resolve<ICameraProvider>();
            // With the brain off, the camera transform is left to the loop below, which sets it by
            // hand before each tick.
            cameras.GetBrain().Enabled = false;
            var camera = cameras.GetCamera().Transform;
            var item = Items(host).First(i => i.Model != null);
            var home = item.Transform.Position;
            service.StartReplacing(item, bought: false);
            var eye = new Vector3(0f, 1.6f, -1.5f);

            var times = new List<double>(Ticks);
            var clock = new Stopwatch();
            long allocated = 0;
            var flips = 0;
            var allocatingTicks = 0;
            var rounds = new long[Rounds];
            // Negative indices are the warm-up: ticks -1000 to -1 do the same work as the measured
            // ones, but leave the loop body before anything is recorded.
            for (var i = -WarmUpTicks; i < Ticks; i++)
            {
                // Sweep the aim across the room, so the item moves, collides now and then and the ghost fades.
                var angle = i * 0.01f;
                camera.Position = eye;
                camera.LookAt(new Vector3(MathF.Sin(angle) * 2.6f, 0f, 0.4f + 2.2f * MathF.Cos(angle * 0.7f)));
                // Read after the camera has moved, so the cost of aiming stays out of the count.
                // The counter covers this thread only.
                var before = GC.GetAllocatedBytesForCurrentThread();
                var wasColliding = service.IsColliding;
                clock.Restart();
                service.Tick();
                clock.Stop();
                if (i < 0) continue;
                if (service.IsColliding != wasColliding) flips++;
                var delta = GC.GetAllocatedBytesForCurrentThread() - before;
                allocated += delta;
                // Integer division splits the ticks into equal rounds of 500: tick 499 gives 4990
                // / 5000 = 0, tick 500 gives 1 and tick 4999 gives 9, the last index.
                rounds[i * Rounds / Ticks] += delta;
                if (delta > 0) allocatingTicks++;
                times.Add(clock.Elapsed.TotalMilliseconds);
            }

            var sorted = times.OrderBy(t => t).ToArray();
            // With 5000 samples this is index 4750, which leaves 249 samples after it in the
            // sorted array.
            var p95 = sorted[(int)(sorted.Length * 0.95)];
            var median = Stats.Median(times);
            var quietest = rounds.Min();
            Console.WriteLine($"arrangement: one tick in '{location}' ({colliders} colliders): {Stats.Describe(times)}, p95 {p95:F3} ms, " +
                              $"{allocated} bytes in {allocatingTicks} of the ticks ({flips} collision flips); " +
                              $"quietest of {Rounds} rounds {quietest} bytes; target under {TargetMs} ms and a silent round " +
                              "(a one-off allocation by the runtime can land in any round; a real one shows in all): " +
                              (median < TargetMs && quietest == 0 ? "met" : "NOT met"));
            service.Cancel();
            host.Quit();
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before this runs and
            // the directory is deleted only after that.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Objects already waiting to be destroyed are left out, so items on their way out with the
    /// previous location are not mistaken for new ones.
    /// </summary>
    private static BaseInteriorItemComponent[] Items(HeadlessHost host)
        => host.Runtime.Scenes.FindObjectsOfType<BaseInteriorItemComponent>().Where(c => !c.SceneObject.IsDestroyPending).ToArray();

    private static void Enter(HeadlessHost host, Restorer.Engine.Injection.Scope root, string locationId)
    {
        var locations = root.Resolve<Restorer.World.Locations.LocationsService>();
        var previous = locations.Location;
        var modes = root.Resolve<ModeFacade>();
        modes.SetLocationId(locationId);
        // The task is not awaited here; the switch gets its frames from the host being stepped
        // below.
        _ = modes.SwitchAsync(ModeType.Core);
        // Comparing with the previous location object, not just the id, keeps the wait from ending
        // at once when the same location is entered twice in a row.
        host.StepUntil(() => locations.Location != previous && locations.Location?.Id == locationId && Items(host).Any(i => i.Model != null), 900);
        host.StepSeconds(2);
    }
}
