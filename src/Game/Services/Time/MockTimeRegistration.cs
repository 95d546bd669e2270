using Restorer.Engine.Injection;

namespace Restorer.Services.Time;

/// <summary>Registers the time service on the device clock.</summary>
public static class MockTimeRegistration
{
    public static void Register(ContainerBuilder builder)
    {
        BaseTimeRegistration.BaseRegister(builder);
        builder.Register<MockTimeService>(Lifetime.Single).AsImplementedInterfaces().As<BaseTimeService>();
    }
}
