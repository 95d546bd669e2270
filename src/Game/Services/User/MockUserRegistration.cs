using Restorer.Engine.Injection;

namespace Restorer.Services.User;

/// <summary>Registers the user service of the root scope.</summary>
public static class MockUserRegistration
{
    public static void Register(ContainerBuilder builder)
    {
        builder.Register<MockUserService>(Lifetime.Single).AsImplementedInterfaces();
    }
}
