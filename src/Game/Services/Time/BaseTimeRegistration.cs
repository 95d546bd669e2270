using Restorer.Engine.Injection;

namespace Restorer.Services.Time;

/// <summary>The time registrations every time service shares.</summary>
public static class BaseTimeRegistration
{
    public static void BaseRegister(ContainerBuilder builder)
        => builder.Register<TimeDataProvider>(Lifetime.Single).AsImplementedInterfaces().AsSelf();
}
