namespace Restorer.Progress.Tutorials;

/// <summary>Data of a movement condition: how far the player must move.</summary>
public sealed class MovementConditionData
{
    public int MovementDelta;
}
