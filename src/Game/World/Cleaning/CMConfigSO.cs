namespace Restorer.World.Cleaning;

/// <summary>The configuration asset a cleanable object reads its tuning from.</summary>
public sealed class CMConfigSO
{
    public CMConfig Config = new();
}
