using Restorer.Engine.Tasks;

namespace Restorer.World.Gameplay;

/// <summary>Prepares a gameplay scene in three phases: warm-ups together, initialisations in order, then the mode start.</summary>
public abstract class BaseGameplayLoadUnit : IGameplayLoadUnit
{
    public abstract string DescriptionToken { get; }

    /// <summary>Runs the phases; the progress sink is not used, so the loading bar stays empty meanwhile.</summary>
    public virtual async Task LoadAsync(IProgress<float>? progress = null)
    {
        await GameTask.WhenAll(BuildWarmUpList());
        Initialize();
        await StartModeAsync();
    }

    protected virtual List<Task> BuildWarmUpList() => new();

    protected virtual void Initialize()
    {
    }

    protected virtual Task StartModeAsync() => Task.CompletedTask;

    protected virtual void SetupPlayer()
    {
    }
}
