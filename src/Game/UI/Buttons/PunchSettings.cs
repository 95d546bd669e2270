using System.Numerics;

namespace Restorer.UI.Buttons;

/// <summary>A short shake of scale given to a clicked button.</summary>
public sealed record PunchSettings
{
    public Vector3 Strength { get; init; } = new(-0.1f, -0.1f, 0f);
    public float Duration { get; init; } = 0.2f;
    public int Frequency { get; init; } = 2;
    public float Elasticity { get; init; }
    public bool UnscaledTime { get; init; } = true;
}
