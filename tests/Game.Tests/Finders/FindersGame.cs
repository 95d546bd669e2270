using System.Numerics;
using Restorer.App.Boot;
using Restorer.App.Loading;
using Restorer.Content;
using Restorer.Economy.Orders;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Loop;
using Restorer.World.Finders;
using Restorer.World.Gameplay;
using Restorer.World.Hints;
using Restorer.World.Locations;
using Restorer.World.Modes;
using Restorer.World.Player;
using Restorer.World.Tools;

namespace Restorer.Game.Tests.Finders;

/// <summary>
/// The whole game, headless, entered into an order location as starting an offered order does; helpers aim the
/// player's view, tap keys and wait, and reach the player's finders and the scene's services for checks.
/// </summary>
internal sealed class FindersGame : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-finders-" + Guid.NewGuid().ToString("N"));

    /// <param name="beforeEnter">Runs with the order selected, before the switch to its location.</param>
    /// <param name="sceneBuilt">Runs as soon as the order scene's scope exists, before its services start.</param>
    public FindersGame(string location = "flat", Action<GameRuntime>? content = null, Action<FindersGame>? beforeEnter = null,
        Action<Scope>? sceneBuilt = null)
    {
        Restorer.Game.Tests.Tutorials.FirstRunSave.Write(_dir);
        Host = HeadlessHost.Start(_dir, runtime =>
        {
            GameContent.Install(runtime);
            content?.Invoke(runtime);
        }, GameContent.BootScene);
        Assert.True(Host.StepUntil(() => Root != null && Root.Resolve<LocationsService>().Location?.Id == GameConst.ShelterLocation
            && Root.Resolve<LoadingScreenService>().Screen is null or { IsDestroyed: true }, 400), Lines);

        var orders = Root!.Resolve<OrdersService>();
        Order = orders.Orders.First(o => o.Data.LocationId == location && o.Data.Status != OrderStatus.Completed);
        Assert.True(orders.SelectOrder(Order));
        beforeEnter?.Invoke(this);
        var modes = Root.Resolve<ModeFacade>();
        modes.SetLocationId(location);
        _ = modes.SwitchAsync(ModeType.Core);
        if (sceneBuilt != null)
        {
            Assert.True(Host.StepUntil(() => Scene != null, 600), Lines);
            sceneBuilt(Scene!);
        }

        Assert.True(Host.StepUntil(() => Scene != null && Root.Resolve<LocationsService>().Location?.Id == location
            && Scene.Resolve<PlayerProvider>().Player is { IsActiveAndEnabled: true }
            && Root.Resolve<LoadingScreenService>().Screen is null or { IsDestroyed: true }, 600), Lines);
        Host.Step(3);
    }

    public HeadlessHost Host { get; }
    public Order Order { get; }
    public string Lines => string.Join("\n", Host.Log.Lines);

    public Scope? Root => Host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true)
        .FirstOrDefault(s => s.Container is { IsDisposed: false })?.Container;

    public Scope? Scene => Host.Runtime.Scenes.FindObjectsOfType<CoreScope>(includeInactive: true)
        .FirstOrDefault(s => s.Container is { IsDisposed: false })?.Container;

    public PlayerCharacterView Player => Scene!.Resolve<PlayerProvider>().Player!;
    public PlayerToolsComponent Tools => Player.SceneObject.GetComponent<PlayerToolsComponent>()!;
    public T Finder<T>() where T : BaseRaycastFinder => Player.SceneObject.GetComponentInChildren<T>(includeInactive: true)!;
    public InteractionsObserver Observer => Scene!.Resolve<InteractionsObserver>();
    public ToolsGrid Grid => Scene!.Resolve<ToolsGrid>();
    public Vector3 Eye => Player.CameraSocket.Position;

    public T[] Live<T>() where T : Engine.Scenes.Component => Host.Runtime.Scenes.FindObjectsOfType<T>()
        .Where(c => !c.SceneObject.IsDestroyPending && !c.SceneObject.IsDestroyed).ToArray();

    /// <summary>Puts the player <paramref name="distance"/> metres from <paramref name="point"/> across the floor, on the side it stands on now.</summary>
    public void StandNear(Vector3 point, float distance = 1.2f)
    {
        var away = (Player.Transform.Position - point) with { Y = 0f };
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
        Player.Transform.Position = (point + away * distance) with { Y = Player.Transform.Position.Y };
        Host.Step(2);
    }

    /// <summary>Turns the view straight at <paramref name="point"/> and lets two frames pass.</summary>
    public void AimAt(Vector3 point)
    {
        var (pitch, yaw) = AnglesTo(point);
        Player.SetRotation(pitch, yaw);
        Host.Step(2);
    }

    /// <summary>
    /// Turns the view towards <paramref name="point"/> the way a player does, by mouse moves only, correcting after
    /// each move from what the camera shows; true once it looks within a tenth of a degree of it.
    /// </summary>
    public bool AimWithMouse(Vector3 point, int maxMoves = 60)
    {
        var camera = Scene!.Resolve<World.Cameras.ICameraProvider>().GetCamera();
        var pixelsPerDegree = 4f;
        for (var i = 0; i < maxMoves; i++)
        {
            var (pitch, yaw) = AnglesTo(point);
            var f = Vector3.Normalize(camera.Transform.Forward);
            var nowPitch = -MathF.Asin(f.Y) * 180f / MathF.PI;
            var nowYaw = MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
            var dYaw = (yaw - nowYaw + 540f) % 360f - 180f;
            var dPitch = pitch - nowPitch;
            if (MathF.Abs(dYaw) < 0.1f && MathF.Abs(dPitch) < 0.1f) return true;
            Host.Input.MoveMouseBy(new Vector2(dYaw, -dPitch) * pixelsPerDegree);
            Host.Step(2);
            // Learn the turn per pixel from the first move, so the settings' sensitivity does not matter.
            if (i == 0)
            {
                var g = Vector3.Normalize(camera.Transform.Forward);
                var turned = MathF.Acos(Math.Clamp(Vector3.Dot(f, g), -1f, 1f)) * 180f / MathF.PI;
                var asked = MathF.Sqrt(dYaw * dYaw + dPitch * dPitch);
                if (turned > 1e-3f && asked > 1e-3f) pixelsPerDegree *= Math.Clamp(asked / turned, 0.05f, 20f);
            }
        }

        return false;
    }

    /// <summary>Holds a key down for <paramref name="seconds"/>.</summary>
    public void Hold(Key key, float seconds)
    {
        Host.Input.Press(key);
        Host.StepSeconds(seconds);
        Host.Input.Release(key);
        Host.Step(1);
    }

    /// <summary>The collider the aiming ray hits now, through the configured layers and distance.</summary>
    public Engine.Physics.Collider? Aimed()
    {
        var camera = Scene!.Resolve<World.Cameras.ICameraProvider>().GetCamera();
        var ray = Root!.Resolve<RaycastConfiguration>();
        return Engine.Physics.Physics.Raycast(camera.Transform.Position, camera.Transform.Forward, ray.Distance, ray.VisibleLayers, out var hit)
            ? hit.Collider
            : null;
    }

    /// <summary>Pitch (down positive) and yaw in degrees that look from the eye at <paramref name="point"/>.</summary>
    public (float Pitch, float Yaw) AnglesTo(Vector3 point)
    {
        var d = Vector3.Normalize(point - Eye);
        return (-MathF.Asin(d.Y) * 180f / MathF.PI, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI);
    }

    public void Tap(Key key)
    {
        Host.Input.Press(key);
        Host.Step(3);
        Host.Input.Release(key);
        Host.Step(1);
    }

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>How many analytics events of that name were reported so far.</summary>
    public int Events(string name)
    {
        var sink = Host.Runtime.Analytics;
        sink.Flush();
        return File.Exists(sink.FilePath) ? File.ReadAllLines(sink.FilePath).Count(l => l.Contains('"' + name + '"')) : 0;
    }

    /// <summary>Opens the tools grid and picks the tool of that type, as clicks on its buttons would.</summary>
    public void Select(string toolType)
    {
        if (Tools.ItemType?.Name == toolType) return;
        Grid.Toggle();
        Seconds(0.5f);
        var index = Grid.TempViews.ToList().FindIndex(v => v.Model!.Data.TypeName == toolType);
        Assert.True(index >= 0, toolType);
        Grid.SelectIndex(index);
        Seconds(0.5f);
        Assert.Equal(toolType, Tools.ItemType?.Name);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
