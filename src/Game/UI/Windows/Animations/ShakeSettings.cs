using System.Numerics;

namespace Restorer.UI.Windows.Animations;

/// <summary>Authored settings of a punch: how far, how long, how many shakes, and on which clock.</summary>
public sealed record ShakeSettings
{
    public Vector3 Strength { get; init; } = new(0.1f, 0.1f, 0f);
    public float Duration { get; init; } = 0.3f;
    public int Vibrato { get; init; } = 6;
    public float Elasticity { get; init; } = 1f;
    public float StartDelay { get; init; }
    public bool UnscaledTime { get; init; } = true;
}
