using Restorer.App.Common;
using Restorer.Engine.Scenes;

namespace Restorer.Economy.Arrangement;

/// <summary>The grid effect under a carried item: it follows the item's position, never its rotation.</summary>
public sealed class GridVisual : Behaviour
{
    public SceneObject? _visual;
    private Transform? _target;

    public Transform? Target => _target;

    public void SetFollowTarget(Transform? target)
    {
        _target = target;
        Follow();
    }

    public void Show() => SceneObject.On();

    public void Hide() => SceneObject.Off();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (_target == null || _visual == null || _target.SceneObject.IsDestroyed) return;
        _visual.Transform.Position = _target.Position;
    }
}
