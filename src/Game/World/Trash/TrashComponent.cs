using System.Numerics;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;

namespace Restorer.World.Trash;

/// <summary>A piece of trash lying in a location; picked up, its parts hop one after another to the collect point.</summary>
public sealed class TrashComponent : Behaviour
{
    public List<TrashCollider> _colliders = new();
    public float _collectTime = 0.2f;
    public float _collectJumpHeight = 0.5f;
    public string _instanceId = "";

    private TrashFacade _facade = null!;
    private Trash? _model;
    private string _id = "";
    private Sequence? _collectSequence;

    /// <summary>Authored id, unique within the location.</summary>
    public string InstanceId => _instanceId;

    /// <summary>The bound record id: save id, "_" and the instance id.</summary>
    public string Id => _id;

    public Trash? Model => _model;

    public IReadOnlyList<TrashCollider> Colliders => _colliders;

    [Inject]
    public void Construct(TrashFacade facade) => _facade = facade;

    public void Setup(Trash model, string id)
    {
        _model = model;
        _id = id;
    }

    protected override void Start()
    {
        foreach (var collider in _colliders) collider.Setup(this);
    }

    /// <summary>Starts the flight to <paramref name="endPosition"/>; the pick-up is recorded when the last part lands.</summary>
    public void PickUp(Vector3 endPosition)
    {
        foreach (var collider in _colliders) collider.DisableCollider();

        _collectSequence?.Stop();
        var sequence = Tween.Sequence().SetCycles(1, CycleMode.Restart).SetEase(Ease.Linear).SetUnscaledTime(false);
        foreach (var collider in _colliders)
            sequence.Append(collider.Transform.Jump(endPosition, _collectTime, _collectJumpHeight, 1));
        _collectSequence = sequence.OnComplete(OnCollected);
    }

    protected override void OnDestroy()
    {
        _collectSequence?.Stop();
        _collectSequence = null;
    }

    private void OnCollected()
    {
        _collectSequence = null;
        if (_model == null) return;
        _model.PickUp();
        _facade.ReleaseView(_model);
    }
}
