/*
 * Follows the object's current layer and plays the particles when that layer reports completion. A
 * new layer replaces the previous layer's subscription, a null one leaves it in place, and
 * OnDestroy drops both subscriptions.
 */
using R3;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cleaning;

/// <summary>Plays a burst each time the object's current dirt layer is completed.</summary>
public sealed class CMCompleteEffect : Behaviour
{
    public CMParticles? _particleSystem;
    public Cleaning? _cleaning;

    private IDisposable? _completeLayerSub;
    private CompositeDisposable? _disposable;

    protected override void Awake()
    {
        if (_cleaning == null) return;
        _disposable = new CompositeDisposable();
        _disposable.Add(_cleaning.CurrentLayer.Subscribe(OnCurrentLayer));
    }

    protected override void OnDestroy()
    {
        _completeLayerSub?.Dispose();
        _disposable?.Dispose();
    }

    private void OnCurrentLayer(CMLayer? layer)
    {
        if (layer == null) return;
        _completeLayerSub?.Dispose();
        // Exists before Subscribe runs, since an already completed layer emits during that call;
        // the subscription assigned afterwards is then disposed at once.
        var sub = new SingleAssignmentDisposable();
        _completeLayerSub = sub;
        sub.Disposable = layer.IsCompleted.DistinctUntilChanged().Where(done => done).Subscribe(_ =>
        {
            sub.Dispose();
            _particleSystem?.Play();
        });
    }
}
