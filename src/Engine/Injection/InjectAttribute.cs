namespace Restorer.Engine.Injection;

/// <summary>Marks the constructor to use, or a method the container calls to inject an existing object.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Constructor)]
public sealed class InjectAttribute : Attribute
{
}
