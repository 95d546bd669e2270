/*
 * Pins down how long container objects live, which types reach them and how dependencies are
 * supplied. The tests register small marker classes, build a root scope and sometimes child scopes
 * on top of it, then compare resolved references. Identity matters more than content here, so the
 * marker classes are empty and the assertions use Same and NotSame.
 */
using Restorer.Engine.Injection;

namespace Restorer.Engine.Tests.Injection;

public class ContainerLifetimeTests
{
    public interface IGreeter
    {
    }

    public sealed class Greeter : IGreeter
    {
    }

    public sealed class NeedsGreeter(IGreeter greeter)
    {
        public IGreeter Greeter { get; } = greeter;
    }

    public sealed class Counter
    {
    }

    [Fact]
    public void Single_is_shared_by_child_scopes_and_scoped_is_one_per_resolving_scope()
    {
        var root = Build(b =>
        {
            b.Register<Greeter>(Lifetime.Single).As<IGreeter>();
            b.Register<Counter>(Lifetime.Scoped).AsSelf();
        });
        var childA = new ContainerBuilder().Build(root);
        var childB = new ContainerBuilder().Build(root);

        Assert.Same(root.Resolve<IGreeter>(), childA.Resolve<IGreeter>());
        Assert.Same(childA.Resolve<IGreeter>(), childB.Resolve<IGreeter>());
        Assert.Same(childA.Resolve<Counter>(), childA.Resolve<Counter>());
        // Counter is registered only in the root, yet the scope asked for it keeps its own
        // instance, so root, childA and childB hold three different ones.
        Assert.NotSame(childA.Resolve<Counter>(), childB.Resolve<Counter>());
        Assert.NotSame(root.Resolve<Counter>(), childA.Resolve<Counter>());
    }

    [Fact]
    public void Registration_is_reached_only_by_the_types_it_exposes()
    {
        var scope = Build(b =>
        {
            b.Register<Greeter>(Lifetime.Single).As<IGreeter>();
            // Without an As call the registration is exposed under its own type, whereas
            // As<IGreeter> above hides Greeter itself.
            b.Register<Counter>(Lifetime.Single);
        });

        Assert.True(scope.TryResolve<IGreeter>(out _));
        Assert.False(scope.TryResolve<Greeter>(out _));
        Assert.True(scope.TryResolve<Counter>(out _));
    }

    [Fact]
    public void Constructor_injection_resolves_from_the_scope_chain_and_names_what_is_missing()
    {
        var root = Build(b => b.Register<Greeter>(Lifetime.Single).As<IGreeter>());
        var child = new ContainerBuilder();
        // Only NeedsGreeter is registered in the child, so its constructor argument has to come
        // from the parent.
        child.Register<NeedsGreeter>(Lifetime.Scoped);
        var scope = child.Build(root);

        Assert.Same(root.Resolve<IGreeter>(), scope.Resolve<NeedsGreeter>().Greeter);

        // Build succeeds although IGreeter is missing. The gap shows up only on Resolve, and the
        // message names both the missing type and the one that needs it.
        var lonely = Build(b => b.Register<NeedsGreeter>(Lifetime.Single));
        var error = Assert.Throws<InvalidOperationException>(() => lonely.Resolve<NeedsGreeter>());
        Assert.Contains("IGreeter", error.Message);
        Assert.Contains("NeedsGreeter", error.Message);
    }

    public sealed class WithInjectMethod
    {
        public IGreeter? Greeter;
        public IObjectResolver? Resolver;

        [Inject]
        public void Construct(IGreeter greeter, IObjectResolver resolver)
        {
            Greeter = greeter;
            Resolver = resolver;
        }
    }

    [Fact]
    public void Inject_calls_marked_methods_of_an_existing_object_and_the_resolver_is_injectable()
    {
        var scope = Build(b => b.Register<Greeter>(Lifetime.Single).As<IGreeter>());
        var target = new WithInjectMethod();

        // The target was made with new, outside the container. The resolver argument needs no
        // registration and is the very scope that does the injecting.
        scope.Inject(target);

        Assert.Same(scope.Resolve<IGreeter>(), target.Greeter);
        Assert.Same(scope, target.Resolver);
    }

    [Fact]
    public void Existing_instance_is_returned_as_is_and_never_disposed()
    {
        var instance = new Disposable("instance", new List<string>());
        var scope = Build(b => b.RegisterInstance(instance));

        Assert.Same(instance, scope.Resolve<Disposable>());
        // The caller keeps ownership of a registered instance, so disposing the scope must leave
        // its log empty.
        scope.Dispose();
        Assert.Empty(instance.Log);
    }

    public sealed class Disposable(string name, List<string> log) : IDisposable
    {
        public List<string> Log { get; } = log;
        public void Dispose() => Log.Add("dispose " + name);
    }

    private static Scope Build(Action<ContainerBuilder> configure)
    {
        var builder = new ContainerBuilder();
        configure(builder);
        return builder.Build();
    }
}
