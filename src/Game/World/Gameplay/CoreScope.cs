/*
 * Adds CoreLoadUnit to the base registrations as the IGameplayLoadUnit that GameplayFlow takes and
 * runs.
 */
using Restorer.Engine.Injection;

namespace Restorer.World.Gameplay;

/// <summary>The order scene's scope.</summary>
public sealed class CoreScope : BaseGameplayScope
{
    protected override void Configure(ContainerBuilder builder)
    {
        base.Configure(builder);
        builder.Register<CoreLoadUnit>(Lifetime.Single).As<IGameplayLoadUnit>();
    }
}
