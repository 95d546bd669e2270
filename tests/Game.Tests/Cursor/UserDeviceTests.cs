/*
 * Covers how the user service decides on the device type and the screen orientation. One test asks
 * the mock service, and the others use a small stub that feeds chosen answers into the logic of
 * BaseUserService.
 */
using Restorer.Services.User;

namespace Restorer.Game.Tests.Cursor;

public class UserDeviceTests
{
    [Fact]
    public void The_registered_user_service_on_this_desktop_reports_a_desktop_and_user_zero()
    {
        // The simulation asks for a mobile device, yet a desktop is expected, so the simulated
        // setting must not take effect here.
        var service = new MockUserService(new DeviceSimulationConfiguration(simulateDevice: true, DeviceType.Mobile));

        Assert.Equal(DeviceType.Desktop, service.GetDeviceType());
        Assert.Equal(0, service.GetId());
    }

    /// <summary>
    /// Desktop results only when it alone is reported; both flags together, or neither, give
    /// mobile.
    /// </summary>
    [Theory]
    [InlineData(true, false, DeviceType.Mobile)]
    [InlineData(false, true, DeviceType.Desktop)]
    [InlineData(true, true, DeviceType.Mobile)]
    [InlineData(false, false, DeviceType.Mobile)] // a web build or the editor
    public void The_device_type_prefers_mobile_and_falls_back_to_it(bool mobile, bool desktop, DeviceType expected)
        => Assert.Equal(expected, new Platform(mobile, desktop, DeviceOrientation.Unknown).GetDeviceType());

    /// <summary>
    /// Everything but the two landscape values counts as vertical, including lying flat and
    /// unknown.
    /// </summary>
    [Theory]
    [InlineData(DeviceOrientation.LandscapeLeft, false)]
    [InlineData(DeviceOrientation.LandscapeRight, false)]
    [InlineData(DeviceOrientation.Portrait, true)]
    [InlineData(DeviceOrientation.PortraitUpsideDown, true)]
    [InlineData(DeviceOrientation.FaceUp, true)]
    [InlineData(DeviceOrientation.FaceDown, true)]
    [InlineData(DeviceOrientation.Unknown, true)]
    public void Only_landscape_counts_as_not_vertical(DeviceOrientation orientation, bool vertical)
        => Assert.Equal(vertical, new Platform(true, false, orientation).IsVerticalOrientation());

    private sealed class Platform : BaseUserService
    {
        private readonly bool _mobile;
        private readonly bool _desktop;

        public Platform(bool mobile, bool desktop, DeviceOrientation orientation)
        {
            _mobile = mobile;
            _desktop = desktop;
            Orientation = orientation;
        }

        /// <summary>
        /// The base class reads this property in IsVerticalOrientation, so overriding it replaces
        /// the real sensor.
        /// </summary>
        protected override DeviceOrientation Orientation { get; }
        public override int GetId() => 7;
        public override bool IsMobileDevice() => _mobile;
        public override bool IsDesktopDevice() => _desktop;
    }
}
