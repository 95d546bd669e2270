/*
 * Turns a list of registrations into live objects, using reflection to pick constructors and
 * inject methods. The constructor only indexes the registrations; Activate must follow, as it
 * injects existing components, creates the entry points, initialises them and joins the runner. A
 * lookup walks from this scope up through its parents, then the lifetime decides which scope
 * caches the instance and supplies its dependencies. Creation recurses through the parameters,
 * with a per-thread list of types under construction to catch cycles. Dispose ends the children
 * first, then what this scope created.
 */
using System.Reflection;
using Restorer.Engine.Logging;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Injection;

/// <summary>
/// A built container. Lookups fall back to the parent; every disposable the scope created is disposed
/// at its end, newest first.
/// </summary>
public sealed class Scope : IObjectResolver, IServiceProvider, IDisposable
{
    /// <summary>
    /// Static, so a chain that crosses from a child into its parent is tracked as one. Create fills
    /// it lazily because a field initialiser would run on one thread only.
    /// </summary>
    [ThreadStatic] private static List<Type>? _resolving;

    private readonly List<Registration> _registrations;
    private readonly Dictionary<Type, Registration> _byType = new();
    /// <summary>
    /// Keyed by registration, not by type, so a registration reached by several types shares one
    /// instance.
    /// </summary>
    private readonly Dictionary<Registration, object> _instances = new();
    private readonly List<IDisposable> _disposables = new();
    private readonly List<Scope> _children = new();
    private readonly List<IInitializable> _initializables = new();
    private readonly List<IStartable> _startables = new();
    private readonly List<ITickable> _tickables = new();
    private readonly List<ILateTickable> _lateTickables = new();

    /// <summary>
    /// A later registration replaces an earlier one for the same type in lookups, but the earlier
    /// one stays in the list and is still created if it is an entry point.
    /// </summary>
    internal Scope(Scope? parent, List<Registration> registrations)
    {
        Parent = parent;
        _registrations = registrations;
        foreach (var registration in registrations)
            foreach (var type in registration.ServiceTypes)
                _byType[type] = registration;
    }

    public Scope? Parent { get; }
    public EntryPointRunner? Runner { get; private set; }
    public bool IsDisposed { get; private set; }
    public IReadOnlyList<Registration> Registrations => _registrations;

    /// <summary>Raised once when the scope has ended and disposed what it created.</summary>
    public event Action<Scope>? Disposed;

    internal List<IStartable> Startables => _startables;
    internal List<ITickable> Tickables => _tickables;
    internal List<ILateTickable> LateTickables => _lateTickables;

    internal void Activate(EntryPointRunner? runner)
    {
        Runner = runner;
        // Joining the parent's list is what lets the parent dispose this scope before itself.
        Parent?._children.Add(this);

        foreach (var registration in _registrations)
            if (registration.InjectInstance && registration.Instance != null)
                Inject(registration.Instance);

        // Goes through Get whatever the lifetime, so one object serves all the entry-point
        // interfaces of a registration. Every entry point exists before the first Initialize runs.
        foreach (var registration in _registrations)
        {
            if (!registration.IsEntryPoint) continue;
            var instance = Get(registration, this);
            if (registration.Exposes(typeof(IInitializable))) _initializables.Add((IInitializable)instance);
            if (registration.Exposes(typeof(IStartable))) _startables.Add((IStartable)instance);
            if (registration.Exposes(typeof(ITickable))) _tickables.Add((ITickable)instance);
            if (registration.Exposes(typeof(ILateTickable))) _lateTickables.Add((ILateTickable)instance);
        }

        // A failing Initialize is logged and the rest still run. The runner learns of the scope
        // only afterwards, so Start and Tick come after this step; with no runner they are not
        // called from here.
        EntryPointRunner.Each(_initializables, i => i.Initialize());
        runner?.Add(this);
    }

    public T Resolve<T>() => (T)Resolve(typeof(T));

    public object Resolve(Type type)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (TryResolveCore(type, out var value)) return value!;
        // Lists the innermost type first: if A needs B and B needs an unregistered C, the message
        // names C "(needed by B <- A)".
        var chain = _resolving is { Count: > 0 } ? " (needed by " + string.Join(" <- ", _resolving.AsEnumerable().Reverse().Select(t => t.Name)) + ")" : "";
        throw new InvalidOperationException($"Nothing is registered as {type.Name}{chain}");
    }

    /// <summary>
    /// False means only that no registration was found; an error while creating the object still
    /// throws.
    /// </summary>
    public bool TryResolve<T>(out T value)
    {
        if (TryResolveCore(typeof(T), out var found))
        {
            value = (T)found!;
            return true;
        }

        value = default!;
        return false;
    }

    object? IServiceProvider.GetService(Type serviceType) => TryResolveCore(serviceType, out var value) ? value : null;

    /// <summary>True when this scope or a parent has a registration reached by <paramref name="type"/>.</summary>
    public bool IsRegistered(Type type) => Find(type, out _) != null;

    private bool TryResolveCore(Type type, out object? value)
    {
        // Answered before the lookup, so a constructor asking for the container gets the scope
        // that is creating it. For a Single that is the owning scope, not the child that asked.
        if (type == typeof(IObjectResolver) || type == typeof(Scope) || type == typeof(IServiceProvider))
        {
            value = this;
            return true;
        }

        var registration = Find(type, out var owner);
        if (registration == null)
        {
            value = null;
            return false;
        }

        // A Single is cached and built in the scope that registered it, so its dependencies cannot
        // come from a child. A Scoped one registered in a parent is cached and built in the asking
        // scope. A Transient is not cached.
        value = registration.Lifetime switch
        {
            Lifetime.Single => owner!.Get(registration, owner),
            Lifetime.Scoped => Get(registration, this),
            _ => Create(registration, this),
        };
        return true;
    }

    /// <summary>
    /// The nearest scope wins, so a child's registration hides its parent's for the same type.
    /// </summary>
    private Registration? Find(Type type, out Scope? owner)
    {
        for (var scope = this; scope != null; scope = scope.Parent)
        {
            if (scope._byType.TryGetValue(type, out var registration))
            {
                owner = scope;
                return registration;
            }
        }

        owner = null;
        return null;
    }

    private object Get(Registration registration, Scope cache)
    {
        if (registration.Instance != null) return registration.Instance;
        if (cache._instances.TryGetValue(registration, out var existing)) return existing;
        var created = Create(registration, cache);
        // Stored only after Create returns, so a failed creation leaves no entry and the next
        // resolve tries again.
        cache._instances[registration] = created;
        return created;
    }

    private static object Create(Registration registration, Scope scope)
    {
        if (registration.Instance != null) return registration.Instance;
        var type = registration.ImplementationType;
        _resolving ??= new List<Type>();
        // With A needing B and B needing A, the list holds A, B when A comes up again, giving "A
        // -> B -> A". The check stands before the Add and the try, so a throw here does not pop
        // another call's entry.
        if (_resolving.Contains(type))
            throw new InvalidOperationException("Circular dependency: " + string.Join(" -> ", _resolving.Append(type).Select(t => t.Name)));

        _resolving.Add(type);
        try
        {
            var constructor = PickConstructor(type);
            var arguments = constructor.GetParameters().Select(p => scope.ResolveParameter(p)).ToArray();
            object instance;
            try
            {
                instance = constructor.Invoke(arguments);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                // Rethrows the constructor's own exception with its stack trace instead of the
                // reflection wrapper. The throw below is not reached; it tells the compiler that
                // this path ends.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                throw;
            }

            // Constructor dependencies were added while the arguments were resolved, so the
            // reverse walk in Dispose reaches this object before them. Adding it ahead of Inject
            // means it is disposed even if an inject method throws.
            if (instance is IDisposable disposable) scope._disposables.Add(disposable);
            scope.Inject(instance);
            return instance;
        }
        finally
        {
            _resolving.RemoveAt(_resolving.Count - 1);
        }
    }

    /// <summary>
    /// Tries a registration, then the parameter's default value. The final Resolve repeats the
    /// failed lookup to throw the error that names the chain.
    /// </summary>
    private object? ResolveParameter(ParameterInfo parameter)
    {
        if (TryResolveCore(parameter.ParameterType, out var value)) return value;
        if (parameter.HasDefaultValue) return parameter.DefaultValue;
        return Resolve(parameter.ParameterType);
    }

    private static ConstructorInfo PickConstructor(Type type)
    {
        var constructors = type.GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance);
        // A marked constructor wins even when it is not public; otherwise the public one with the
        // most parameters is taken.
        var marked = constructors.FirstOrDefault(c => c.IsDefined(typeof(InjectAttribute)));
        if (marked != null) return marked;
        var visible = constructors.Where(c => c.IsPublic).ToArray();
        if (visible.Length == 0) throw new InvalidOperationException($"{type.Name} has no public constructor");
        return visible.OrderByDescending(c => c.GetParameters().Length).First();
    }

    public void Inject(object instance)
    {
        foreach (var method in InjectMethods(instance.GetType()))
        {
            var arguments = method.GetParameters().Select(ResolveParameter).ToArray();
            try
            {
                method.Invoke(instance, arguments);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        }
    }

    /// <summary>
    /// Shared by all scopes, hence the lock around each use.
    /// </summary>
    private static readonly Dictionary<Type, MethodInfo[]> InjectMethodCache = new();

    private static MethodInfo[] InjectMethods(Type type)
    {
        lock (InjectMethodCache)
        {
            if (InjectMethodCache.TryGetValue(type, out var cached)) return cached;
            var hierarchy = new List<Type>();
            // Inserting at the front puts base classes first: for C : B : A the order is A, B, C,
            // so base members are injected before derived methods run.
            for (var t = type; t != null && t != typeof(object); t = t.BaseType) hierarchy.Insert(0, t);
            // Reading each class separately also finds private methods of base classes. An
            // override of a marked method is dropped, since invoking the base method already
            // dispatches to the override and would otherwise run it twice.
            var methods = hierarchy
                .SelectMany(t => t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                .Where(m => m.IsDefined(typeof(InjectAttribute)) && !m.IsAbstract)
                .Where(m => m.GetBaseDefinition() == m || !m.GetBaseDefinition().IsDefined(typeof(InjectAttribute)))
                .ToArray();
            InjectMethodCache[type] = methods;
            return methods;
        }
    }

    public SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        var scenes = Resolve<SceneManager>();
        return scenes.Instantiate(template, parent, InjectHierarchy);
    }

    public T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var source = template.SceneObject;
        // Finds the clone's component by position, which relies on the clone keeping the
        // template's component order.
        var index = source.Components.ToList().IndexOf(template);
        var clone = Instantiate(source, parent);
        return (T)clone.Components[index];
    }

    /// <summary>Injects every component of an object and its children, inactive ones included.</summary>
    public void InjectHierarchy(SceneObject root)
    {
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            Inject(component);
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        // Runs backwards because each child removes itself from this list as it is disposed.
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].Dispose();
        // Set before the disposables run, so a nested Dispose returns at once and Resolve throws.
        IsDisposed = true;
        Runner?.Remove(this);
        Parent?._children.Remove(this);
        for (var i = _disposables.Count - 1; i >= 0; i--)
        {
            try
            {
                _disposables[i].Dispose();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }

        _disposables.Clear();
        _instances.Clear();
        Disposed?.Invoke(this);
    }
}
