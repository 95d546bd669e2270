/*
 * Boots the game headless, enters one location and compares the length of the saved "PlayerData"
 * string before and after its objects are cleaned. Run takes the objects from Cleanables and
 * paints their layers directly instead of playing the cleaning out, stepping the host in between
 * so the game can react. SavedLength forces a save before each reading, so both lengths reflect
 * the state at that moment.
 */
using Restorer.App.Boot;
using Restorer.Content;
using Restorer.Engine.Hosting;
using Restorer.Engine.Logging;
using Restorer.World.Cleaning;
using Restorer.World.Modes;

namespace Restorer.Bench;

/// <summary>The size of the saved progress after every cleanable object of one location is wiped clean.</summary>
public static class CleanedSizeBench
{
    public static void Run(string locationId = "flat")
    {
        EngineLog.ConsoleEnabled = false;
        var dir = Path.Combine(Path.GetTempPath(), "restorer-bench-cleaned-" + Guid.NewGuid().ToString("N"));
        try
        {
            long before;
            using (var host = HeadlessHost.Start(dir, GameContent.Install, GameContent.BootScene))
            {
                var root = () => host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container;
                host.StepUntil(() => root()?.Resolve<ModeFacade>() != null && host.Runtime.Scenes.ActiveScene?.Name == SceneKey.Shelter, 600);
                host.StepSeconds(2);
                var modes = root()!.Resolve<ModeFacade>();
                modes.SetLocationId(locationId);
                _ = modes.SwitchAsync(ModeType.Core);
                // The length check matters because All is true for an empty array, which would end
                // the wait before any object had appeared.
                host.StepUntil(() => Cleanables(host).Length > 0 && Cleanables(host).All(c => c.Model != null), 600);
                host.StepSeconds(1);
                before = SavedLength(host, root);

                var objects = Cleanables(host);
                foreach (var cleaning in objects)
                {
                    // Each object gets up to 20 rounds of painting and half a second of game time,
                    // 10 seconds at most. One that is still not clean is passed over and shows up
                    // as the gap in the printed count.
                    for (var attempt = 0; attempt < 20 && !cleaning.IsClean; attempt++)
                    {
                        // Every layer is painted again in each attempt, so a paintable whose mesh
                        // is still null is skipped now and gets another chance in the next round.
                        foreach (var layer in cleaning.Layers)
                            foreach (var paintable in layer.Paintables)
                                paintable._paintableMesh?.PaintSphere(paintable.Transform.Position, 10f);
                        host.StepSeconds(0.5f);
                    }
                }

                host.StepSeconds(1);
                var clean = objects.Count(c => c.IsClean);
                var after = SavedLength(host, root);
                Console.WriteLine($"cleaned-size: {clean}/{objects.Length} objects in '{locationId}' clean; \"PlayerData\" {before / 1024.0:F1} KiB before, {after / 1024.0:F1} KiB after");
                host.Quit();
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private static Cleaning[] Cleanables(HeadlessHost host)
        => host.Runtime.Scenes.FindObjectsOfType<Cleaning>().Where(c => !c.SceneObject.IsDestroyPending).ToArray();

    private static long SavedLength(HeadlessHost host, Func<Restorer.Engine.Injection.Scope?> root)
    {
        // Blocks until the save has finished; reading the preferences earlier could return the
        // previous string.
        root()!.Resolve<Restorer.Services.Save.ISaveService>().SaveAndSync().GetAwaiter().GetResult();
        return host.Runtime.Preferences.GetString("PlayerData").Length;
    }
}
