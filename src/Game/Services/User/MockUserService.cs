namespace Restorer.Services.User;

/// <summary>The user service of every build: user 0, and the device type from the operating system the game runs on.</summary>
public sealed class MockUserService : BaseUserService
{
    private readonly DeviceSimulationConfiguration _configuration;

    public MockUserService(DeviceSimulationConfiguration configuration)
    {
        _configuration = configuration;
    }

    public override int GetId() => 0;

    public override bool IsMobileDevice() => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    public override bool IsDesktopDevice() => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || OperatingSystem.IsLinux();
}
