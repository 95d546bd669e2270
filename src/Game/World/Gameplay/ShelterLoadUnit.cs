using Restorer.App.Boot;

namespace Restorer.World.Gameplay;

/// <summary>Prepares the office scene; it always enters the office, whatever the mode facade holds.</summary>
public sealed class ShelterLoadUnit : BaseGameplayLoadUnit
{
    public override string DescriptionToken => "ShelterLoading";

    protected override string? LocationToEnter => GameConst.ShelterLocation;

    protected override async Task StartModeAsync()
    {
        await base.StartModeAsync();
        await StartInLocationAsync(GameConst.ShelterLocation);
    }
}
