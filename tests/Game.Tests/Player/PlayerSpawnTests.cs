/*
 * Checks where a new player stands, which way it faces and which camera draws the room. A saved
 * transform, a spawn marker and the location's fixed camera are the possible sources of the
 * starting place, and the tests vary which of them exist. `Room` returns a callback that the
 * fixture runs while building its scene, so the location is ready before `Spawn` creates the
 * player. The remaining tests cover writing the transform back and the provider's access to the
 * player's parts.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Engine.Input;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.World.Cameras;
using Restorer.World.Locations;
using Restorer.World.Player;

namespace Restorer.Game.Tests.Player;

public class PlayerSpawnTests
{
    /// <summary>
    /// An unusual colour on the fixed camera, so finding it on the main camera proves that the
    /// background was carried over.
    /// </summary>
    private static readonly Color RoomBackground = new(0.1f, 0.2f, 0.3f);

    [Fact]
    public void The_player_stands_at_its_saved_place_facing_the_saved_way_and_keeps_facing_it()
    {
        var saved = new TransformData { PositionX = 1f, PositionY = 0f, PositionZ = -1f, RotationY = 90f };
        using var f = new PlayerFixture(Room(withMarker: false), saved: saved).Spawn();
        f.Seconds(0.5f);

        // Height is left out of the comparison, because the controller settles near the floor and
        // not exactly at 0.
        Assert.Equal(new Vector3(1f, 0f, -1f), f.Root.Position with { Y = 0f });
        Assert.Equal(1f, f.Body.Forward.X, 0.001f);

        f.Host.Input.Press(Key.W);
        f.Seconds(1f);
        // Walking along +X from x = 1 with Z unchanged shows that the facing still holds once
        // movement has begun.
        Assert.True(f.Root.Position.X > 1.5f);
        Assert.Equal(-1f, f.Root.Position.Z, 0.01f);
    }

    [Fact]
    public void Without_a_saved_place_the_player_stands_below_the_fixed_camera_facing_its_way()
    {
        using var f = new PlayerFixture(Room(withMarker: false)).Spawn();
        f.Host.Step();

        var fixedCamera = FixedCamera(f);
        // X and Z come from the fixed camera at (1.5, 1.6, -2), while the player stands on the
        // floor below it.
        Assert.Equal(new Vector3(1.5f, 0f, -2f), f.Root.Position with { Y = 0f });
        // The camera's direction is split: the body takes only the horizontal part, and the head
        // takes the slope, which is checked through the forward vector's Y.
        var expectedYaw = fixedCamera.Transform.Forward with { Y = 0f };
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(expectedYaw), f.Body.Forward), 0.001f);
        Assert.Equal(fixedCamera.Transform.Forward.Y, f.Head.Forward.Y, 0.01f);
    }

    [Fact]
    public void A_spawn_marker_in_the_location_wins_over_the_fixed_camera()
    {
        using var f = new PlayerFixture(Room(withMarker: true)).Spawn();
        f.Host.Step();

        Assert.Equal(new Vector3(-1f, 0f, 1f), f.Root.Position with { Y = 0f });
        // The marker is turned by 180 degrees, so the body faces -Z.
        Assert.Equal(-1f, f.Body.Forward.Z, 0.001f);
    }

    [Fact]
    public void Once_the_player_lands_its_camera_draws_the_room_from_the_eyes_instead_of_the_fixed_camera()
    {
        using var f = new PlayerFixture(Room(withMarker: false)).Spawn();
        f.Host.Step();

        var main = f.Cameras.GetCamera();
        Assert.False(FixedCamera(f).Enabled);
        Assert.Same(main, Camera.Main);
        Assert.Equal(RoomBackground, main.BackgroundColor);

        var virtualMain = f.CameraService.GetCamera(CameraType.Main)!.Transform;
        Assert.Same(f.View.CameraSocket, virtualMain.Parent);
        // With no offset or rotation of its own under the socket, the virtual camera follows the
        // player's eyes exactly.
        Assert.Equal(Vector3.Zero, virtualMain.LocalPosition);
        Assert.Equal(Quaternion.Identity, virtualMain.LocalRotation);
        Assert.Equal(f.View.CameraSocket.Position, main.Transform.Position);
        Assert.Equal(1.6f, main.Transform.Position.Y - f.Root.Position.Y, 0.001f);
    }

    [Fact]
    public void Writing_the_transform_keeps_the_position_only()
    {
        var saved = new TransformData { PositionX = 2f, RotationY = 45f };
        using var f = new PlayerFixture(saved: saved).Spawn();
        f.Root.Position = new Vector3(3f, 0.5f, 4f);
        f.View.WriteTransformData();

        // `saved` is the instance the player was created from. Its position is overwritten, while
        // the 45 degrees stay as they were.
        Assert.Equal((3f, 0.5f, 4f, 45f), (saved.PositionX, saved.PositionY, saved.PositionZ, saved.RotationY));
    }

    [Fact]
    public void The_provider_hands_out_the_players_parts_and_refuses_before_there_is_a_player()
    {
        using var f = new PlayerFixture();
        var provider = f.Scope.Resolve<PlayerProvider>();
        // The provider receives its player in `Spawn`, so before that it must throw rather than
        // return null.
        Assert.Throws<InvalidOperationException>(() => provider.GetPlayerTransform());

        f.Spawn();
        Assert.Same(f.Root, provider.GetPlayerTransform());
        Assert.Same(f.View.CameraSocket, provider.GetPlayerCameraSocket());
        Assert.Same(f.View.ItemSocket, provider.GetPlayerItemSocket());
        provider.SetRotation(10f, 20f);
        Assert.Equal((10f, 20f), (f.Rotation.RotationX, f.Rotation.RotationY));
    }

    /// <summary>
    /// Inactive objects are included in the search. `Single` also fails the test if the scene does
    /// not hold exactly one location.
    /// </summary>
    private static Camera FixedCamera(PlayerFixture f)
        => f.Host.Runtime.Scenes.FindObjectsOfType<LocationView>().Single().SceneObject.GetComponentInChildren<Camera>(includeInactive: true)!;

    /// <summary>A location view with a fixed camera at eye height, and optionally a spawn marker facing -Z.</summary>
    private static Action<Scene> Room(bool withMarker) => scene =>
    {
        var location = scene.CreateObject("Location").With(new LocationView());
        var camera = location.Child("FixedCamera", new Vector3(1.5f, 1.6f, -2f));
        // The target lies 0.6 lower at a horizontal distance of about 3.9, so the camera looks
        // down by roughly 9 degrees and gives the head a pitch to take over.
        camera.Transform.LookAt(new Vector3(-1f, 1f, 1f));
        camera.With(new Camera { IsMain = true, BackgroundColor = RoomBackground });
        if (!withMarker) return;
        var marker = location.Child("Markers").Child("PlayerSpawn", new Vector3(-1f, 0f, 1f));
        marker.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
    };
}
