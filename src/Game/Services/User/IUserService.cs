namespace Restorer.Services.User;

/// <summary>What kind of device the game runs on, how it is held, and the user's id.</summary>
public interface IUserService
{
    int GetId();

    DeviceType GetDeviceType();

    /// <summary>False only while the device reports a landscape orientation.</summary>
    bool IsVerticalOrientation();
}
