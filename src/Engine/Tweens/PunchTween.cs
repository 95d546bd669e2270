/*
 * Swings a vector around the value it had at the first start, with waves that shrink until it
 * rests there again. OnFirstStart captures that origin, and each Render computes an absolute
 * offset from it, so nothing accumulates between frames.
 */
using System.Numerics;

namespace Restorer.Engine.Tweens;

internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _origin;

    public PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        SetEaseValue(Ease.Linear);
    }

    private protected override void OnFirstStart() => _origin = _getter();

    private protected override bool Render(float eased, int cycle, bool forward)
    {
        // With vibrato 1, eased 0.25 gives swing 1 and fade 0.75, so the offset is 0.75 of the
        // strength; at 0.75 it is -0.25 times elasticity.
        var swing = MathF.Sin(2f * MathF.PI * _vibrato * eased);
        if (swing < 0f) swing *= _elasticity;
        var fade = 1f - Math.Clamp(eased, 0f, 1f);
        _setter(_origin + _strength * (swing * fade));
        return true;
    }
}
