/*
 * Binds one shared SaveService under its interfaces only, so consumers ask for ISaveService, not
 * the class.
 */
using Restorer.Engine.Injection;

namespace Restorer.Services.Save;

/// <summary>Registers the save service.</summary>
public abstract class BaseSaveRegistration
{
    public static void BaseRegister(ContainerBuilder builder)
    {
        builder.Register<SaveService>(Lifetime.Single).AsImplementedInterfaces();
    }
}
