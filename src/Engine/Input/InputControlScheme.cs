namespace Restorer.Engine.Input;

/// <summary>A named set of devices; its <see cref="BindingGroup"/> is the group its bindings carry.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<InputDeviceRequirement> DeviceRequirements)
{
    /// <summary>A mask that keeps only this scheme's bindings.</summary>
    public InputBinding BindingMask => InputBinding.MaskByGroup(BindingGroup);
}
