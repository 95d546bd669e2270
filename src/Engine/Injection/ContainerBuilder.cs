namespace Restorer.Engine.Injection;

/// <summary>Collects registrations in order; <see cref="Build"/> makes a scope of them.</summary>
public sealed class ContainerBuilder
{
    private readonly List<(Registration Registration, RegistrationBuilder Builder)> _registrations = new();

    public IReadOnlyList<Registration> Registrations => _registrations.Select(r => r.Registration).ToArray();

    public RegistrationBuilder Register<T>(Lifetime lifetime) => Register(typeof(T), lifetime);

    public RegistrationBuilder Register(Type implementationType, Lifetime lifetime)
    {
        if (implementationType.IsAbstract || implementationType.IsInterface)
            throw new ArgumentException($"{implementationType.Name} cannot be created: it is abstract");
        return Add(new Registration(implementationType, lifetime, null, _registrations.Count));
    }

    /// <summary>Registers an object that already exists; the container never disposes it.</summary>
    public RegistrationBuilder RegisterInstance<T>(T instance) where T : notnull
        => Add(new Registration(instance.GetType(), Lifetime.Single, instance, _registrations.Count) { DefaultType = typeof(T) });

    /// <summary>Registers a scene component that exists already; its inject methods run when the scope is built.</summary>
    public RegistrationBuilder RegisterComponent<T>(T component) where T : notnull
    {
        var builder = RegisterInstance(component);
        _registrations[^1].Registration.InjectInstance = true;
        return builder;
    }

    private RegistrationBuilder Add(Registration registration)
    {
        var builder = new RegistrationBuilder(registration);
        _registrations.Add((registration, builder));
        return builder;
    }

    /// <summary>Builds the scope: creates the entry-point singletons and calls their initialise step.</summary>
    public Scope Build(Scope? parent = null, EntryPointRunner? runner = null)
    {
        foreach (var (_, builder) in _registrations) builder.ApplyDefault();
        var scope = new Scope(parent, _registrations.Select(r => r.Registration).ToList());
        scope.Activate(runner ?? parent?.Runner);
        return scope;
    }
}
