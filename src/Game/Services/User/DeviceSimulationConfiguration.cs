namespace Restorer.Services.User;

/// <summary>Whether a device type is simulated, and which; the user service receives it but decides without it.</summary>
[Serializable]
public sealed class DeviceSimulationConfiguration
{
    public DeviceSimulationConfiguration()
    {
    }

    public DeviceSimulationConfiguration(bool simulateDevice)
    {
        SimulateDevice = simulateDevice;
    }

    public DeviceSimulationConfiguration(bool simulateDevice, DeviceType deviceType)
    {
        SimulateDevice = simulateDevice;
        SimulateDeviceType = deviceType;
    }

    public bool SimulateDevice { get; init; }

    /// <summary>Relevant only when <see cref="SimulateDevice"/> is set.</summary>
    public DeviceType SimulateDeviceType { get; init; }
}
