/*
 * Checks the order in which container-built objects are created, initialised, started, ticked and
 * disposed. Recorder subclasses write each lifecycle call to one shared Journal, so a test can
 * compare the whole sequence as a list. Build creates and initialises the entry points, while the
 * EntryPointRunner passed to it drives starts, ticks and late ticks when told to. The runner also
 * serves child scopes built on the root.
 */
using Restorer.Engine.Injection;

namespace Restorer.Engine.Tests.Injection;

public class EntryPointOrderTests
{
    public sealed class Journal
    {
        public List<string> Lines { get; } = new();
    }

    public abstract class Recorder : IInitializable, IStartable, ITickable, ILateTickable, IDisposable
    {
        private readonly Journal _journal;

        protected Recorder(Journal journal)
        {
            _journal = journal;
            // GetType gives the concrete class, so subclasses need no code of their own.
            // Constructor arguments are resolved before this runs, which is why a dependency's
            // create line comes before that of its consumer.
            _journal.Lines.Add("create " + GetType().Name);
        }

        public void Initialize() => _journal.Lines.Add("init " + GetType().Name);
        public void Start() => _journal.Lines.Add("start " + GetType().Name);
        public void Tick() => _journal.Lines.Add("tick " + GetType().Name);
        public void LateTick() => _journal.Lines.Add("late " + GetType().Name);
        public void Dispose() => _journal.Lines.Add("dispose " + GetType().Name);
    }

    public sealed class A(Journal j) : Recorder(j);
    public sealed class B(Journal j, C c) : Recorder(j)
    {
        public C C { get; } = c;
    }

    public sealed class C(Journal j) : Recorder(j);
    public sealed class SelfOnly(Journal j) : Recorder(j);
    public sealed class ChildThing(Journal j) : Recorder(j);

    public interface IHidden
    {
    }

    public sealed class Hidden(Journal j) : Recorder(j), IHidden;

    [Fact]
    public void Entry_points_run_in_registration_order_and_disposables_end_newest_first()
    {
        var journal = new Journal();
        var runner = new EntryPointRunner();
        var builder = new ContainerBuilder();
        builder.RegisterInstance(journal);
        builder.Register<A>(Lifetime.Single).AsImplementedInterfaces();
        builder.Register<B>(Lifetime.Single).AsImplementedInterfaces();
        builder.Register<SelfOnly>(Lifetime.Single).AsSelf();
        // AsSelf is needed besides the interfaces because B asks for C by its class.
        builder.Register<C>(Lifetime.Single).AsImplementedInterfaces().AsSelf();
        builder.Register<Hidden>(Lifetime.Single).As<IHidden>();

        var root = builder.Build(null, runner);

        // B needs C, so C is created inside B's creation, but entry points still follow registration order.
        Assert.Equal(new[] { "create A", "create C", "create B", "init A", "init B", "init C" }, journal.Lines);

        journal.Lines.Clear();
        var child = new ContainerBuilder();
        child.Register<ChildThing>(Lifetime.Single).AsImplementedInterfaces();
        // No runner is passed here, yet ChildThing joins the root's runner and comes after the
        // root's entry points in each phase.
        var childScope = child.Build(root);
        runner.RunStarts();
        runner.RunTicks();
        runner.RunLateTicks();
        // The second call adds no lines, since an entry point is started once.
        runner.RunStarts();

        Assert.Equal(new[]
        {
            "create ChildThing", "init ChildThing",
            "start A", "start B", "start C", "start ChildThing",
            "tick A", "tick B", "tick C", "tick ChildThing",
            "late A", "late B", "late C", "late ChildThing",
        }, journal.Lines);

        // Reached only by its own type or by an unrelated interface: not an entry point, yet disposed.
        root.Resolve<SelfOnly>();
        // These two resolves create the objects; no create line for either appeared after Build.
        // They must exist before the root is disposed for their dispose lines to be expected.
        root.Resolve<IHidden>();
        journal.Lines.Clear();
        root.Dispose();

        Assert.True(childScope.IsDisposed);
        // The child scope goes first, then the root's objects in reverse order of finished
        // creation. A, C, B, SelfOnly, Hidden therefore end as Hidden, SelfOnly, B, C, A, so B is
        // disposed while its dependency C is still alive.
        Assert.Equal(new[] { "dispose ChildThing", "dispose Hidden", "dispose SelfOnly", "dispose B", "dispose C", "dispose A" }, journal.Lines);
        Assert.Empty(runner.Scopes);
    }

    /// <summary>
    /// Throws on initialisation but can still tick, which shows that a failed Initialize does not
    /// remove the object from later phases.
    /// </summary>
    public sealed class Failing(Journal j) : IInitializable, ITickable
    {
        public void Initialize() => throw new InvalidOperationException("init failed");
        public void Tick() => j.Lines.Add("tick Failing");
    }

    [Fact]
    public void A_failing_entry_point_is_logged_and_the_others_still_run()
    {
        var journal = new Journal();
        var runner = new EntryPointRunner();
        var builder = new ContainerBuilder();
        builder.RegisterInstance(journal);
        // Registered before A, so that its exception comes before A's turn to initialise.
        builder.Register<Failing>(Lifetime.Single).AsImplementedInterfaces();
        builder.Register<A>(Lifetime.Single).AsImplementedInterfaces();
        var log = new Restorer.Engine.Logging.MemoryLogSink();
        using (Restorer.Engine.Logging.EngineLog.Capture(log))
        {
            builder.Build(null, runner);
            runner.RunTicks();
        }

        Assert.Contains("init A", journal.Lines);
        Assert.Contains("tick Failing", journal.Lines);
        Assert.Contains(log.Lines, l => l.Contains("init failed"));
    }
}
