/*
 * Runs the full game content on a headless host and checks the player from the outside. The
 * constructor writes a first-run save, boots the game and steps frames until the player is active,
 * so each test begins with a player in the office. Tests press keys or move the mouse on the
 * host's input, step some frames, and read the player, the main camera or the cursor state. The
 * helper properties search the live scenes on each access.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Content;
using Restorer.Engine.Hosting;
using Restorer.Engine.Input;
using Restorer.Engine.Rendering;
using Restorer.Services.Input;
using Restorer.World.Cameras;
using Restorer.World.Gameplay;
using Restorer.World.Locations;
using Restorer.World.Player;

namespace Restorer.Game.Tests.Player;

/// <summary>The whole game booted into the office: the player stands in the room and walks and looks from the keyboard and mouse.</summary>
public sealed class PlayerInTheOfficeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-office-player-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public PlayerInTheOfficeTests()
    {
        Restorer.Game.Tests.Tutorials.FirstRunSave.Write(_dir);
        _host = HeadlessHost.Start(_dir, GameContent.Install, GameContent.BootScene);
        // Boot takes a varying number of frames, so the wait polls for an active player for at
        // most 240. On a timeout the log lines become the failure message.
        Assert.True(_host.StepUntil(() => Root?.Resolve<PlayerProvider>().Player is { } p && p.IsActiveAndEnabled, 240),
            string.Join("\n", _host.Log.Lines));
        _host.Step(2);
    }

    public void Dispose()
    {
        _host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Null until a bootstrap scope has a container. Disposed containers are skipped, so a scope
    /// that is being torn down is not picked.
    /// </summary>
    private Engine.Injection.Scope? Root => _host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true)
        .FirstOrDefault(s => s.Container is { IsDisposed: false })?.Container;

    private PlayerCharacterView Player => Root!.Resolve<PlayerProvider>().Player!;

    private Camera Main => _host.Runtime.Scenes.FindObjectsOfType<ShelterScope>().Single()._cameraProvider.GetCamera();

    [Fact]
    public void The_player_stands_in_the_office_and_its_camera_is_the_one_that_draws()
    {
        var office = _host.Runtime.Scenes.FindObjectsOfType<LocationView>().Single();
        // Cameras that belong to the office must all be off, including those on inactive objects,
        // or they would compete with the player's camera.
        Assert.All(office.SceneObject.GetComponentsInChildren<Camera>(includeInactive: true), c => Assert.False(c.Enabled));
        Assert.Same(Main, Camera.Main);
        Assert.Equal(Player.CameraSocket.Position, Main.Transform.Position);
        Assert.Equal(PlayerTemplateEye, Main.Transform.Position.Y - Player.Transform.Position.Y, 0.01f);
        Assert.Equal(CameraType.Main, _host.Runtime.Scenes.FindObjectsOfType<VirtualCameraService>().Single().GetCurrentCameraType());
    }

    [Fact]
    public void Holding_w_walks_forward_and_moving_the_mouse_turns_the_view()
    {
        var start = Player.Transform.Position;
        var forward = Player.CameraSocket.Forward with { Y = 0f };
        _host.Input.Press(Key.W);
        _host.StepSeconds(0.5f);
        _host.Input.Release(Key.W);
        var moved = Player.Transform.Position - start;
        // Both vectors are flattened and normalised, so the dot product is the cosine of the angle
        // between them: above 0.9 means within about 26 degrees of straight ahead.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved with { Y = 0f }), Vector3.Normalize(forward)) > 0.9f, $"moved {moved}");

        var before = Main.Transform.Forward;
        _host.Input.MoveMouseBy(new Vector2(300f, 0f));
        _host.Step(2);
        // A cosine below 0.95 means the view has turned by more than about 18 degrees.
        Assert.True(Vector3.Dot(before, Main.Transform.Forward) < 0.95f);
    }

    [Fact]
    public void The_cursor_is_locked_for_looking_until_tab_frees_it()
    {
        Assert.False(_host.Input.CursorVisible);
        Assert.Equal(CursorLockMode.Locked, _host.Input.CursorLockMode);

        _host.Input.Press(Key.Tab);
        _host.Step(2);
        Assert.True(_host.Input.CursorVisible);
        Assert.Equal(CursorLockMode.None, _host.Input.CursorLockMode);
    }

    private const float PlayerTemplateEye = Restorer.Content.Player.PlayerTemplate.EyeHeight;
}
