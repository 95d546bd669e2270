namespace Restorer.Services.User;

/// <summary>The kind of device the game runs on.</summary>
public enum DeviceType
{
    Mobile = 0,
    Desktop = 1,
}
