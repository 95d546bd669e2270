namespace Restorer.World.Gameplay;

/// <summary>Prepares the office scene.</summary>
public sealed class ShelterLoadUnit : BaseGameplayLoadUnit
{
    public override string DescriptionToken => "ShelterLoading";

    protected override async Task StartModeAsync()
    {
        await base.StartModeAsync();
    }
}
