/*
 * Registers CursorService as a single instance, so the behaviour service and the pause handler act
 * on the same wanted state and pause flags.
 */
using Restorer.Engine.Injection;

namespace Restorer.Services.Cursor;

/// <summary>Registers the cursor services of the root scope.</summary>
public static class CursorUtilitiesRegistration
{
    public static void Register(ContainerBuilder builder)
    {
        builder.Register<CursorBehaviourService>(Lifetime.Single).AsImplementedInterfaces();
        builder.Register<CursorService>(Lifetime.Single).AsSelf();
        builder.Register<CursorPauseHandler>(Lifetime.Single).AsImplementedInterfaces();
    }
}
