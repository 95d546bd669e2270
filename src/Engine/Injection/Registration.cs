namespace Restorer.Engine.Injection;

/// <summary>One registration of a container: the implementation, its lifetime and the types it is reached by.</summary>
public sealed class Registration
{
    internal Registration(Type implementationType, Lifetime lifetime, object? instance, int order)
    {
        ImplementationType = implementationType;
        Lifetime = lifetime;
        Instance = instance;
        Order = order;
    }

    public Type ImplementationType { get; }
    public Lifetime Lifetime { get; }

    /// <summary>An existing instance handed to the container, or null when the container creates it.</summary>
    public object? Instance { get; }

    /// <summary>Position in the registration list.</summary>
    public int Order { get; }

    internal List<Type> ServiceTypes { get; } = new();
    internal bool InjectInstance { get; set; }
    internal Type? DefaultType { get; init; }

    public IReadOnlyList<Type> Exposed => ServiceTypes;

    public bool Exposes(Type type) => ServiceTypes.Contains(type);

    internal bool IsEntryPoint =>
        Exposes(typeof(IInitializable)) || Exposes(typeof(IStartable)) ||
        Exposes(typeof(ITickable)) || Exposes(typeof(ILateTickable));
}
