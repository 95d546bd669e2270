using System.Numerics;
using Restorer.Economy.Screenshots;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Screenshots;

/// <summary>The photo size and the photo camera of every order location, framed from a high corner over the whole room.</summary>
public static class ScreenshotsContent
{
    public const string PhotoCameraName = "PhotoCamera";

    /// <summary>Held tools live on this layer and stay out of the photos.</summary>
    private const int HeldToolLayer = 7;

    private static readonly Dictionary<string, (Vector3 Position, Vector3 LookAt)> _poses = new(StringComparer.Ordinal)
    {
        ["flat"] = (new Vector3(2.3f, 2.2f, -1.95f), new Vector3(-0.9f, 0.55f, 1.2f)),
        ["kitchen"] = (new Vector3(2.15f, 2.2f, -1.85f), new Vector3(-0.9f, 0.7f, 1.3f)),
        ["garage"] = (new Vector3(2.85f, 2.4f, -2.65f), new Vector3(-0.9f, 0.6f, 1.5f)),
    };

    /// <summary>The locations that have a photo pose: every order location.</summary>
    public static IReadOnlyCollection<string> PosedLocations => _poses.Keys;

    public static ScreenshotConfiguration Configuration() => new() { _width = 1280f, _height = 720f, _beforeTime = 3 };

    /// <summary>Adds the photo camera to an order location; the office has none, since no photo is taken there.</summary>
    public static void AddPhotoCamera(SceneObject root, string locationId)
    {
        if (!_poses.TryGetValue(locationId, out var pose)) return;
        var holder = root.Child(PhotoCameraName, pose.Position);
        holder.Transform.LookAt(pose.LookAt);
        var lens = holder.Child("Lens");
        var camera = new Camera { FieldOfView = 68f, BackgroundColor = new Color(0.08f, 0.08f, 0.09f), CullingMask = ~(1 << HeldToolLayer) };
        lens.With(camera);
        lens.SetActive(false);
        holder.With(new ScreenshotCamera { _camera = camera });
    }
}
