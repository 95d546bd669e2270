namespace Restorer.Services.User;

/// <summary>Decides the device type from the platform checks that a concrete service gives.</summary>
public abstract class BaseUserService : IUserService
{
    /// <summary>The orientation the platform reports; a desktop reports none.</summary>
    protected virtual DeviceOrientation Orientation => DeviceOrientation.Unknown;

    public virtual DeviceType GetDeviceType()
    {
        if (IsMobileDevice()) return DeviceType.Mobile;
        return IsDesktopDevice() ? DeviceType.Desktop : DeviceType.Mobile;
    }

    public virtual bool IsVerticalOrientation()
        => Orientation is not (DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight);

    public abstract int GetId();

    public abstract bool IsMobileDevice();

    public abstract bool IsDesktopDevice();
}
