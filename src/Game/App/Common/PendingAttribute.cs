namespace Restorer.App.Common;

/// <summary>
/// Marks a stand-in for a service that is not built yet: it accepts its callers' calls and logs that the
/// work is pending. A test lists every type carrying it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PendingAttribute : Attribute
{
}
