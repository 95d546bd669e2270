using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Progress.Tutorials;

/// <summary>Nudges a pointer's graphic back and forth towards what it points at, so the eye finds it.</summary>
public sealed class PointerBob : Behaviour
{
    public RectTransform _target = null!;
    public float _distance = 14f;
    public float _speed = 5f;

    protected override void Update()
    {
        var time = SceneObject.Scene?.Manager.Clock.UnscaledTime ?? 0f;
        _target.AnchoredPosition = new Vector2(0f, (MathF.Sin(time * _speed) * 0.5f + 0.5f) * _distance);
    }
}
