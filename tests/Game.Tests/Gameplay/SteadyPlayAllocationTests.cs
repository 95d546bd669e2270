using System.Numerics;
using Restorer.Content;
using Restorer.Economy.Orders;
using Restorer.Economy.Store;
using Restorer.Engine.Hosting;
using Restorer.Engine.Input;
using Restorer.Engine.Rendering;
using Restorer.Engine.UI;
using Restorer.Game.Tests.Screenshots;
using Restorer.Services.Cursor;
using Restorer.Services.Pause;
using Restorer.UI.Windows;
using Restorer.World.Cameras;
using Restorer.World.Gameplay;
using Color = Restorer.Engine.Rendering.Color;
using Font = Restorer.Engine.UI.Font;

namespace Restorer.Game.Tests.Gameplay;

/// <summary>
/// Steady play allocates nothing on the main thread: walking and looking around a room with the HUD drawn, wiping up
/// close, an open window in the office and the first-run tutorial's views. Frames are drawn as the window draws them
/// (the 3D frame and every canvas, through backends that discard the result); autosaves are held, since a save
/// serialises by design. Only allocation is measured, never time.
/// </summary>
public sealed class SteadyPlayAllocationTests : IDisposable
{
    private const int Rounds = 4;
    private const int FramesPerRound = 120;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-alloc-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Theory]
    [InlineData("flat")]
    [InlineData("kitchen")]
    [InlineData("garage")]
    public void Walking_looking_and_wiping_in_a_room_allocate_nothing_per_frame(string location)
    {
        using var game = new OrderGame(_dir);
        game.EnterOrder(game.OfferAt(location));
        Draw(game.Host);
        HoldSaves(game);

        var input = game.Host.Input;
        var frame = 0;
        void Walk()
        {
            // Back and forth, so the player stays in the room, turning the view all the while.
            var forward = frame++ / 45 % 2 == 0;
            if (forward)
            {
                input.Release(Key.S);
                input.Press(Key.W);
            }
            else
            {
                input.Release(Key.W);
                input.Press(Key.S);
            }

            input.MoveMouseBy(new Vector2(forward ? 3f : -3f, 0f));
        }

        var walking = QuietestRound(game.Host, Walk);
        input.ReleaseAll();
        Assert.True(walking.Bytes == 0, $"walking in {location}: {walking}");

        var cleaning = OpenCloseUp(game, "Window_1");
        var layer = cleaning.Layers[0];
        var centre = ScreenPoint(game.Host, layer.Paintables[0].Transform.Position);
        var stroke = 0;
        void Wipe()
        {
            // Strokes across the face, a little lower each time, so every frame meets fresh dirt.
            var x = stroke % 40 * 10f - 200f;
            var y = stroke / 40 * 6f - 120f;
            if (stroke++ == 0) input.BeginTouch(0, centre + new Vector2(x, y));
            else input.MoveTouch(0, centre + new Vector2(x, y));
        }

        var before = layer.Counter!.CountA;
        var wiping = QuietestRound(game.Host, Wipe);
        Assert.True(layer.Counter.CountA < before, "the strokes wiped nothing, so wiping was not measured");
        Assert.True(wiping.Bytes == 0, $"wiping in {location}: {wiping}");
    }

    [Theory]
    [InlineData(typeof(StoreWindow))]
    [InlineData(typeof(OrdersWindow))]
    public void An_open_window_in_the_office_allocates_nothing_per_frame(Type window)
    {
        using var game = new OrderGame(_dir);
        Draw(game.Host);
        HoldSaves(game);
        var windows = game.Scene.Resolve<IWindowsService>();
        var opened = windows.Open(window.Name);
        game.Host.Step(60);
        Assert.True(opened.SceneObject.ActiveInHierarchy, window.Name + " did not open");

        // The pointer wanders over the window, as a player's does while reading it. The offer's countdown makes a
        // new text once a second; the frame that shows it may allocate that string, and no other frame may.
        var pointer = game.Pointer;
        var step = 0;
        var result = QuietestRound(game.Host, () => pointer.MoveTo(new Vector2(440f + step++ % 80 * 5f, 300f)), excuseNewTexts: true);
        Assert.True(result.Bytes == 0, $"{window.Name}: {result}");
    }

    [Fact]
    public void The_first_run_tutorial_views_allocate_nothing_per_frame()
    {
        using var host = HeadlessHost.Start(_dir, GameContent.Install, GameContent.BootScene);
        var scenes = host.Runtime.Scenes;
        Assert.True(host.StepUntil(() => scenes.FindObjectsOfType<CutoutImage>().Any(c => c.SceneObject.ActiveInHierarchy), 2400),
            "no tutorial dimmer was shown:\n" + string.Join("\n", host.Log.Lines.TakeLast(30)));
        Draw(host);
        host.Step(60);

        var result = QuietestRound(host, () => { });
        Assert.True(scenes.FindObjectsOfType<CutoutImage>().Any(c => c.SceneObject.ActiveInHierarchy), "the tutorial views closed while measured");
        Assert.True(result.Bytes == 0, $"first-run tutorial: {result}");
    }

    // The window host draws the 3D frame and then every canvas after the late updates; so does this.
    private static void Draw(HeadlessHost host)
    {
        var runtime = host.Runtime;
        var ui = new UiRenderer(new DiscardingUiBackend());
        runtime.AddRender("test frame", () =>
        {
            if (runtime.Rendering.MainCamera != null) runtime.Rendering.Render(1280, 720);
            ui.Draw(runtime.Scenes, 1280, 720);
        });
    }

    private static void HoldSaves(OrderGame game) => game.Root.Resolve<IPauseService>().Pause(PauseType.Save);

    // Warms up with the same play, then keeps the quietest round: a one-off allocation by the runtime lands in one
    // round, while anything a frame does shows in every round.
    private static RoundResult QuietestRound(HeadlessHost host, Action beforeEachFrame, bool excuseNewTexts = false)
    {
        var texts = host.Runtime.Scenes.FindObjectsOfType<Text>(includeInactive: true);
        var shown = new string[texts.Length];
        for (var i = 0; i < FramesPerRound * 2; i++)
        {
            beforeEachFrame();
            host.Step();
        }

        var quietest = new RoundResult(long.MaxValue, 0, -1);
        for (var round = 0; round < Rounds; round++)
        {
            long total = 0, worst = 0;
            var allocating = 0;
            for (var i = 0; i < FramesPerRound; i++)
            {
                beforeEachFrame();
                for (var t = 0; t < texts.Length; t++) shown[t] = texts[t].Value;
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (excuseNewTexts && NewTextShown(texts, shown)) continue;
                total += bytes;
                worst = Math.Max(worst, bytes);
                if (bytes > 0) allocating++;
            }

            if (total < quietest.Bytes) quietest = new RoundResult(total, allocating, worst);
        }

        return quietest;
    }

    private static bool NewTextShown(IReadOnlyList<Text> texts, string[] shown)
    {
        for (var t = 0; t < texts.Count; t++)
            if (!ReferenceEquals(texts[t].Value, shown[t]) && texts[t].SceneObject.ActiveInHierarchy) return true;
        return false;
    }

    private static World.Cleaning.Cleaning OpenCloseUp(OrderGame game, string instanceId)
    {
        var cleaning = game.Host.Runtime.Scenes.FindObjectsOfType<World.Cleaning.Cleaning>().First(c => c.InstanceId == instanceId);
        var scope = game.Host.Runtime.Scenes.FindObjectsOfType<CoreScope>(includeInactive: true).First().Container!;
        var cameras = scope.Resolve<IVirtualCameraService>();
        var closeUp = cameras.GetCamera(CameraType.Interaction)!;
        closeUp.Follow(null);
        closeUp.LookAt(null);
        closeUp.Instance.ForceCameraPosition(cleaning.CameraSocket!.Position, cleaning.CameraSocket.Rotation);
        cameras.SwitchTo(CameraType.Interaction, 0f);
        game.Root.Resolve<ICursorBehaviourService>().EnableForced();
        cleaning.Play();
        game.Host.Step(30);
        return cleaning;
    }

    // Screen pixels with the origin at the bottom left, as touches are given.
    private static Vector2 ScreenPoint(HeadlessHost host, Vector3 world)
    {
        var camera = host.Runtime.Rendering.MainCamera!;
        var viewport = camera.WorldToViewportPoint(world);
        return new Vector2(viewport.X, viewport.Y) * host.Input.ScreenSize;
    }

    private readonly record struct RoundResult(long Bytes, int AllocatingFrames, long WorstFrame)
    {
        public override string ToString()
            => $"{Bytes} B over the quietest {FramesPerRound} frames, {AllocatingFrames} frames allocated, the worst {WorstFrame} B";
    }

    private sealed class DiscardingUiBackend : IUiBackend
    {
        public void FillRect(Rect rect, Color color)
        {
        }

        public void DrawTexture(Texture2D texture, Rect source, Rect destination, Color tint)
        {
        }

        public void FillRectTurned(Rect rect, float degrees, Color color)
        {
        }

        public void DrawTextureTurned(Texture2D texture, Rect source, Rect destination, float degrees, Color tint)
        {
        }

        public void DrawText(Font font, float size, string text, Vector2 position, Color color)
        {
        }

        public void PushClip(Rect clip)
        {
        }

        public void PopClip()
        {
        }
    }
}
