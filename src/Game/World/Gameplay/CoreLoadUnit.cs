/*
 * Feeds the base load unit the location id held by ModeFacade and starts the order location under
 * it once the base start has finished. ModeFacade.EnterAsync checks that id against the
 * configuration before loading the scene.
 */
using Restorer.World.Modes;

namespace Restorer.World.Gameplay;

/// <summary>Prepares the order scene for the location the mode facade holds.</summary>
public sealed class CoreLoadUnit : BaseGameplayLoadUnit
{
    private readonly ModeFacade _modeFacade;

    public CoreLoadUnit(ModeFacade modeFacade)
    {
        _modeFacade = modeFacade;
    }

    public override string DescriptionToken => "CoreLoading";

    protected override string? LocationToEnter => _modeFacade.LastLocationId;

    protected override async Task StartModeAsync()
    {
        await base.StartModeAsync();
        await StartInLocationAsync(_modeFacade.LastLocationId ?? "");
    }
}
