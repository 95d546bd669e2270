using Restorer.App.Boot;
using Restorer.Engine.Injection;

namespace Restorer.World.Gameplay;

/// <summary>
/// The scope of a gameplay scene, a child of the root scope: the scene's own components and services,
/// its view factories, the gameplay flow and the scene's load unit.
/// </summary>
public abstract class BaseGameplayScope : ScopeComponent
{
    protected override Scope? FindParent() => FindScope<BootstrapScope>()?.Container;

    protected override void Configure(ContainerBuilder builder)
    {
        RegisterSceneComponents(builder);
        RegisterPureClasses(builder);
        RegisterFactories(builder);
        RegisterDataProviders(builder);
        builder.Register<GameplayFlow>(Lifetime.Single).AsImplementedInterfaces();
    }

    protected virtual void RegisterFactories(ContainerBuilder builder)
    {
    }

    protected virtual void RegisterPureClasses(ContainerBuilder builder)
    {
    }

    protected virtual void RegisterDataProviders(ContainerBuilder builder)
    {
    }

    protected virtual void RegisterSceneComponents(ContainerBuilder builder)
    {
    }
}
