using Restorer.Engine.Injection;

namespace Restorer.App.Loading;

/// <summary>Registers the load-unit runner (one per scope that asks) and the loading screen.</summary>
public static class LoadingUtilitiesRegistration
{
    public static void Register(ContainerBuilder builder)
    {
        builder.Register<LoadingService>(Lifetime.Scoped).AsSelf();
        builder.Register<LoadingScreenService>(Lifetime.Single).AsSelf();
    }
}
