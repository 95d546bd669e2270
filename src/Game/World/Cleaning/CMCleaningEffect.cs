using System.Numerics;
using Restorer.Engine.Painting;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cleaning;

/// <summary>Throws particles where the brush hits, once it has travelled far enough since the last throw.</summary>
public sealed class CMCleaningEffect : Behaviour
{
    public ScreenHitter? _hitScreen;
    public Transform? _effectParent;
    public CMParticles? _particleSystem;

    /// <summary>World units the brush travels between two emissions.</summary>
    public float _emitDelta = 0.1f;

    public int _emitCount = 15;

    private Vector3 _lastHitPosition;
    private float _distance;
    private bool _listening;

    public void Initialize(float radius)
    {
        if (_effectParent != null) _effectParent.LocalScale = new Vector3(radius, radius, radius);
    }

    /// <summary>Handles one brush hit; the hitter calls it for every hit.</summary>
    public void OnHit(PaintHit hit)
    {
        _distance += Vector3.Distance(_lastHitPosition, hit.Point);
        if (_distance < _emitDelta) return;
        _distance = 0f;
        _lastHitPosition = hit.Point;
        if (_effectParent != null)
        {
            _effectParent.Position = hit.Point;
            _effectParent.LookAt(hit.Point + hit.Normal, MathF.Abs(hit.Normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        }

        _particleSystem?.Emit(_emitCount);
    }

    protected override void Awake()
    {
        if (_hitScreen == null) return;
        _hitScreen.Hit += OnHit;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening && _hitScreen != null) _hitScreen.Hit -= OnHit;
        _listening = false;
    }
}
