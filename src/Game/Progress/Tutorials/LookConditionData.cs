namespace Restorer.Progress.Tutorials;

/// <summary>Data of a look condition: how much the player must look around.</summary>
public sealed class LookConditionData
{
    public int LookDelta;
}
