/*
 * Builds every configured location and checks its photo camera: an order location must hold
 * exactly one, any other location type none.
 */
using Restorer.Content;
using Restorer.Content.Locations;
using Restorer.Economy.Screenshots;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.World.Locations;

namespace Restorer.Game.Tests.Screenshots;

/// <summary>Every order location is photographed; the office is not, and no photo camera draws into the frame.</summary>
public sealed class PhotoCameraContentTests
{
    [Fact]
    public void Every_order_location_has_one_photo_camera_kept_switched_off_and_the_office_has_none()
    {
        using var runtime = new GameRuntime(new DataPaths(Path.GetTempPath(), Path.GetTempPath()), new MemoryPreferences());
        foreach (var config in LocationsContent.Configs())
        {
            var root = GameContent.BuildLocation(config.Id, LocationsContent.Templates[config.AddressKey]);
            // Inactive objects are searched too, so a photo camera cannot escape the count by
            // being switched off.
            var cameras = root.GetComponentsInChildren<ScreenshotCamera>(includeInactive: true).ToArray();
            if (config.Type != LocationType.Order)
            {
                Assert.Empty(cameras);
                continue;
            }

            var camera = Assert.Single(cameras);
            Assert.NotNull(camera.Camera);
            Assert.False(camera.Camera.SceneObject.ActiveSelf, config.Id);
            // The component sits on a different object from the camera it refers to, so it can
            // stay active while that camera's object is off.
            Assert.NotSame(camera.SceneObject, camera.Camera.SceneObject);
            Assert.False(camera.Camera.IsMain, config.Id);
        }
    }
}
