using Restorer.Engine.Injection;

namespace Restorer.Services.Input;

/// <summary>Registers the input service of the root scope.</summary>
public static class InputServiceRegistration
{
    public static void Register(ContainerBuilder builder)
    {
        builder.Register<InputService>(Lifetime.Single).AsImplementedInterfaces();
    }
}
