using Restorer.Engine.Injection;

namespace Restorer.Services.Pause;

/// <summary>Registers the pause service of the root scope.</summary>
public sealed class MockPauseRegistration : BasePauseRegistration
{
    public static void Register(ContainerBuilder builder)
    {
        builder.Register<PauseService>(Lifetime.Single).AsImplementedInterfaces();
    }
}
