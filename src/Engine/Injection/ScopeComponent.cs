using Restorer.Engine.Scenes;

namespace Restorer.Engine.Injection;

/// <summary>
/// A scene component that owns a container scope: it builds the scope when it wakes and ends it when
/// it is destroyed.
/// </summary>
public abstract class ScopeComponent : Behaviour
{
    public Scope? Container { get; private set; }

    protected abstract void Configure(ContainerBuilder builder);

    /// <summary>The scope to fall back to; by default the engine's own scope.</summary>
    protected virtual Scope? FindParent() => SceneObject.Scene?.Manager.Services as Scope;

    protected override void Awake()
    {
        Build();
    }

    /// <summary>Builds the scope once; later calls do nothing.</summary>
    public void Build()
    {
        if (Container != null) return;
        var builder = new ContainerBuilder();
        Configure(builder);
        var parent = FindParent();
        Container = builder.Build(parent, parent?.Runner);
    }

    /// <summary>The first live scope component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    protected T? FindScope<T>() where T : ScopeComponent
        => SceneObject.Scene?.Manager.FindObjectsOfType<T>(includeInactive: true).FirstOrDefault(s => s.Container is { IsDisposed: false });

    protected override void OnDestroy()
    {
        Container?.Dispose();
    }
}
