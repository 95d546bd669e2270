using System.Numerics;
using Restorer.App.Boot;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.World.Locations;

namespace Restorer.World.Player;

/// <summary>
/// Where a new player stands: its saved place when one was written; otherwise the location's "PlayerSpawn" marker,
/// or else the feet below the location's fixed camera, facing where it looks.
/// </summary>
internal static class PlayerSpawn
{
    public const string MarkerName = "PlayerSpawn";
    public const string FixedCameraName = "FixedCamera";

    public readonly record struct Pose(Vector3 Position, Vector3 EulerAngles);

    /// <summary>The saved place; null for a record that was never written (all zeros).</summary>
    public static Pose? FromRecord(TransformData data)
    {
        var position = new Vector3(data.PositionX, data.PositionY, data.PositionZ);
        var rotation = new Vector3(data.RotationX, data.RotationY, data.RotationZ);
        if (position == Vector3.Zero && rotation == Vector3.Zero) return null;
        return new Pose(position, rotation);
    }

    public static LocationView? FindLocation(SceneObject player)
        => player.Scene?.Manager.FindObjectsOfType<LocationView>().FirstOrDefault();

    public static Pose? FromLocation(LocationView location)
    {
        var root = location.Transform;
        if (FindByName(root, MarkerName) is { } marker)
            return new Pose(marker.Position, new Vector3(0f, marker.EulerAngles.Y, 0f));
        if (FindByName(root, FixedCameraName) is { } camera)
        {
            var euler = camera.EulerAngles;
            return new Pose(camera.Position with { Y = root.Position.Y }, new Vector3(euler.X, euler.Y, 0f));
        }

        return null;
    }

    /// <summary>Switches off the location's own cameras, so the player's camera is the one that draws; it keeps their background.</summary>
    public static void RetireFixedCameras(LocationView location, Camera? main)
    {
        var first = true;
        foreach (var camera in location.SceneObject.GetComponentsInChildren<Camera>(includeInactive: true))
        {
            if (camera == main) continue;
            if (first && main != null) main.BackgroundColor = camera.BackgroundColor;
            first = false;
            camera.Enabled = false;
        }
    }

    /// <summary>An angle read back in [0, 360) as the same turn in (-180, 180].</summary>
    public static float Signed(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees <= -180f) degrees += 360f;
        return degrees;
    }

    private static Engine.Scenes.Transform? FindByName(Engine.Scenes.Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == name) return child;
            if (FindByName(child, name) is { } found) return found;
        }

        return null;
    }
}
