namespace Restorer.Economy.Orders;

/// <summary>One row of a preset's speed table: play minutes and the speed points they give.</summary>
[Serializable]
public sealed class ResultTimeSetup
{
    public int Minutes;
    public int Reward;
}
