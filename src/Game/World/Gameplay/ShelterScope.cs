/*
 * Adds ShelterLoadUnit to the base registrations, so GameplayFlow gets the unit that enters the
 * office here.
 */
using Restorer.Engine.Injection;

namespace Restorer.World.Gameplay;

/// <summary>The office scene's scope.</summary>
public sealed class ShelterScope : BaseGameplayScope
{
    protected override void Configure(ContainerBuilder builder)
    {
        base.Configure(builder);
        builder.Register<ShelterLoadUnit>(Lifetime.Single).As<IGameplayLoadUnit>();
    }
}
