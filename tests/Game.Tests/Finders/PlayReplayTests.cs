using System.Numerics;
using Restorer.Content.Cleaning;
using Restorer.Content.Splats;
using Restorer.Content.Templates;
using Restorer.Content.Trash;
using Restorer.Engine.Input;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Game.Tests.Balance;
using Restorer.Progress.Quests;
using Restorer.UI.Widgets;
using Restorer.UI.Windows;
using Restorer.World.Cameras;
using Restorer.World.Locations;
using Restorer.World.Splats;
using Restorer.World.Tools;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Finders;

/// <summary>
/// A replay of one order played through input alone: keys, mouse moves and clicks go in, the real frame loop runs,
/// and the test only watches. The flat's room is swapped for a small one holding what its quests ask for: two
/// bottles, the three floor stains, one dirty pane and a door.
/// </summary>
[Collection(BalanceTablesCollection.Name)]
public sealed class PlayReplayTests : IDisposable
{
    private const string RoomKey = "Location_ReplayTest";
    private readonly FindersGame _g;
    private readonly List<Quest> _importantCompleted = new();

    // The HUD reads this pointer as the desktop's reads the mouse.
    private readonly ScriptedPointerSource _pointer = new();

    public PlayReplayTests()
    {
        _g = new FindersGame(content: runtime => runtime.Assets.AddTemplate(RoomKey, BuildRoom),
            beforeEnter: game => game.Root!.Resolve<LocationsConfiguration>().GetById("flat")!.AddressKey = RoomKey);
        _g.Scene!.Resolve<QuestService>().OnImportantCompleted += _importantCompleted.Add;
        _g.Host.Runtime.UiInput.Source = _pointer;
    }

    public void Dispose() => _g.Dispose();

    private static SceneObject BuildRoom()
    {
        var root = LocationTemplate.Build(RoomKey);
        root.Child("Floor").With(new BoxCollider { Center = new Vector3(0f, -0.5f, 0f), Size = new Vector3(20f, 1f, 20f) });
        root.Child("PlayerSpawn", new Vector3(0f, 0f, -1f));
        TrashContent.Add(root, TrashKind.Bottle, new Vector3(-0.6f, 0f, 1.4f), 30f);
        TrashContent.Add(root, TrashKind.Bottle, new Vector3(0.7f, 0f, 1.8f), 100f);
        SplatsContent.Add(root, SplatsContent.Floor(-1.6f, 0.4f, 0.5f, 0.3f, 0.2f, 0.1f));
        SplatsContent.Add(root, SplatsContent.Floor(1.6f, 0.6f, 0.5f, 0.3f, 0.3f, 0.2f));
        SplatsContent.Add(root, SplatsContent.Floor(0f, 2.6f, 0.5f, 0.3f, 0.25f, 0.2f));
        root.Child("Window_Test", new Vector3(0f, 1.4f, 3.5f)).With(new MeshFilter(MeshPrimitives.Box(new Vector3(0.8f, 0.6f, 0.02f))));
        CleanablesContent.Apply(root);
        var door = root.Child("Door", new Vector3(-2.5f, 0f, 2f));
        door.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var hinge = door.Child("Hinge");
        hinge.Child("Leaf").With(new BoxCollider { Center = new Vector3(0.45f, 1f, 0f), Size = new Vector3(0.9f, 2f, 0.1f) });
        door.With(new Door { _target = hinge.Transform });
        return root;
    }

    [Fact]
    public void An_order_played_through_input_alone_completes_its_trash_splat_and_clean_object_quests()
    {
        var quests = _g.Scene!.Resolve<QuestService>();
        var hold = _g.Root!.Resolve<HoldingInteractionConfiguration>();

        // Trash: walk up to each bottle, aim, tap Interact and keep aiming for the hold time.
        foreach (var bottle in _g.Live<TrashComponent>().OrderBy(t => t.InstanceId))
        {
            var at = bottle.Colliders[0].Transform.Position;
            WalkTo(at, 1.3f);
            Assert.True(_g.AimWithMouse(at), "aim at " + bottle.InstanceId);
            _g.Tap(Key.E);
            _g.Seconds(hold.TrashCollectTime + 1f);
            Assert.True(bottle.Model!.Data.IsPickedUp, bottle.InstanceId);
        }

        // Splats: take the mop from the tools grid with the pointer, then wipe each stain.
        ClickToolsButton(_g.Grid.CurrentView!);
        _g.Seconds(0.5f);
        ClickToolsButton(_g.Grid.TempViews.Single(v => v.Model!.Data.TypeName == "Mop"));
        _g.Seconds(0.6f);
        Assert.Equal("Mop", _g.Tools.ItemType?.Name);
        WaitForTheLookToReturn();
        foreach (var splat in _g.Live<SplatSurface>().OrderBy(s => s.InstanceId))
        {
            var at = splat.Transform.Position;
            WalkTo(at, 1.2f);
            Assert.True(_g.AimWithMouse(at), "aim at " + splat.InstanceId);
            _g.Tap(Key.E);
            _g.Seconds(hold.SplatCleanTime + 1.5f);
            Assert.True(splat.Model!.Data.IsCleaned, splat.InstanceId);
        }

        // The close-up view: back to bare hands, hold on the pane, then drag the pointer until every layer is clean.
        ClickToolsButton(_g.Grid.CurrentView!);
        _g.Seconds(0.5f);
        ClickToolsButton(_g.Grid.TempViews.Single(v => v.Model!.Data.TypeName == "Hands"));
        _g.Seconds(0.6f);
        WaitForTheLookToReturn();
        var pane = _g.Live<World.Cleaning.Cleaning>().Single(c => c.InstanceId == "Window_Test");
        var paneCentre = pane._collider!.Bounds.Center;
        WalkTo(paneCentre, 1.6f);
        Assert.True(_g.AimWithMouse(paneCentre));
        _g.Tap(Key.E);
        _g.Seconds(hold.StartCleanWindowTime + 0.5f);
        var cameras = _g.Scene!.Resolve<IVirtualCameraService>();
        Assert.Equal(CameraType.Interaction, cameras.GetCurrentCameraType());
        Assert.False(_g.Player.SceneObject.ActiveSelf);

        for (var pass = 0; pass < 12 && !pane.IsClean; pass++) DragAcross(pane);
        Assert.True(pane.IsClean, "the pane is still dirty");
        Assert.True(_g.Host.StepUntil(() => _g.Player.SceneObject.ActiveSelf, 120));
        _g.Seconds(0.3f);
        Assert.Equal(CameraType.Main, cameras.GetCurrentCameraType());
        Assert.True(_g.Scene!.Resolve<IWindowsService>().GetWindowsParentCanvasByType(WindowParentType.Hud).SceneObject.ActiveSelf);
        Assert.Equal(CursorLockMode.Locked, _g.Host.Input.CursorLockMode);

        // A door opens on Interact.
        var door = _g.Live<Door>().Single();
        var leaf = door.SceneObject.GetComponentInChildren<BoxCollider>()!;
        var leafCentre = Vector3.Transform(leaf.Center, leaf.Transform.LocalToWorldMatrix);
        WalkTo(leafCentre, 1.5f);
        Assert.True(_g.AimWithMouse(leafCentre));
        _g.Tap(Key.E);
        Assert.True(door.IsOpen);

        Assert.All(quests.Quests!.Where(q => q.Type is QuestType.RemoveTrash or QuestType.CleanObject), q => Assert.True(q.IsComplete, q.Type.ToString()));
        Assert.True(quests.Quests!.Single(q => q.Type == QuestType.RemoveSplat && q.IsImportant).IsComplete);
        Assert.Single(_importantCompleted);
        Assert.Equal(0, _g.Observer.HideReasonCount);
    }

    /// <summary>Turns level towards the point and holds W until the player stands within <paramref name="distance"/> of it.</summary>
    private void WalkTo(Vector3 point, float distance)
    {
        for (var i = 0; i < 40; i++)
        {
            var feet = _g.Player.Transform.Position;
            var flat = (point - feet) with { Y = 0f };
            if (flat.Length() <= distance) return;
            Assert.True(_g.AimWithMouse(_g.Eye + (flat with { Y = 0f })));
            _g.Hold(Key.W, Math.Min(0.4f, (flat.Length() - distance) / 2f + 0.05f));
            _g.Seconds(0.2f);
        }

        Assert.Fail($"could not walk to {point}");
    }

    /// <summary>The cursor freed for the HUD locks again a while after Tab is let go, and the mouse looks again.</summary>
    private void WaitForTheLookToReturn() =>
        Assert.True(_g.Host.StepUntil(() => _g.Host.Input.CursorLockMode == CursorLockMode.Locked, 600), "the cursor stayed free");

    /// <summary>Holds Tab to free the cursor, as a player reaching for the HUD does, and clicks the button.</summary>
    private void ClickToolsButton(ItemView view)
    {
        _g.Host.Input.Press(Key.Tab);
        _g.Host.Step(3);
        _pointer.MoveTo(view.RectTransform.ScreenRect.Center);
        _g.Host.Step(2);
        _pointer.Press();
        _g.Host.Step(2);
        _pointer.Release();
        _g.Host.Step(2);
        _g.Host.Input.Release(Key.Tab);
        _g.Host.Step(1);
    }

    /// <summary>One raster of left-button drags over the pane as the close-up camera shows it.</summary>
    private void DragAcross(World.Cleaning.Cleaning pane)
    {
        var camera = _g.Scene!.Resolve<ICameraProvider>().GetCamera();
        var bounds = pane._collider!.Bounds;
        var screen = _g.Host.Input.ScreenSize;
        Vector2 ToScreen(Vector3 world)
        {
            var v = camera.WorldToViewportPoint(world);
            return new Vector2(v.X, v.Y) * screen;
        }

        var a = ToScreen(bounds.Min);
        var b = ToScreen(bounds.Max);
        var min = Vector2.Min(a, b) - new Vector2(30f);
        var max = Vector2.Max(a, b) + new Vector2(30f);
        var input = _g.Host.Input;
        input.MoveMouseTo(new Vector2(min.X, min.Y));
        _g.Host.Step(1);
        input.Press(MouseButton.Left);
        _g.Host.Step(1);
        var forward = true;
        for (var y = min.Y; y <= max.Y; y += 10f)
        {
            for (var t = 0f; t <= 1f; t += 0.04f)
            {
                var x = forward ? min.X + (max.X - min.X) * t : max.X - (max.X - min.X) * t;
                input.MoveMouseTo(new Vector2(x, y));
                _g.Host.Step(1);
            }

            forward = !forward;
        }

        input.Release(MouseButton.Left);
        _g.Seconds(1.5f);
    }
}
