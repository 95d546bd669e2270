/*
 * Drives one cleanable object from its saved record to its clean state. Initialize needs both a
 * model from Setup and all layers ready, and the two may come in either order. From then on a loop
 * runs: GoToCurrentLayer activates the layer at the record's LayerIndex, OnLayerComplete raises
 * the index and starts the blink, and AfterBlink goes on to the next layer or marks the model
 * clean. Play and Pause only switch the brush, the collider and the layer highlight around that
 * loop. The outline is handled apart from it, through the outline handler and the actual quest.
 */
using System.Collections;
using R3;
using Restorer.Engine.Injection;
using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;
using Restorer.Progress.Quests;
using Restorer.Services.Audio;

namespace Restorer.World.Cleaning;

/// <summary>
/// An object of a location made of dirt layers that the player wipes off one at a time, with a blink between
/// two layers; when the last one is clean its model is marked clean.
/// </summary>
public sealed class Cleaning : Behaviour
{
    public CMConfigSO? _config;
    public List<CMLayer> _layers = new();
    public CMBlink? _blink;
    public SwipeCleanActivator? _swipeCleanActivator;
    public Transform? _cameraSocket;
    public Collider? _collider;
    public string _instanceId = "";
    public SceneObject? _outline;

    private IAudioService? _audioService;
    private CleanObjectsOutlineHandler? _outlineHandler;
    private CleanableObject? _model;
    private string _id = "";
    private ReactiveProperty<CMLayer?>? _currentLayer;
    private ReactiveProperty<bool>? _isReady;
    private SingleAssignmentDisposable? _layerCompleteSub;
    private IDisposable? _setupReadySub;
    private CompositeDisposable? _layerReadySub;
    /// <summary>
    /// Keeps a later re-enable from subscribing to the layers and the outline handler a second
    /// time.
    /// </summary>
    private bool _enabledOnce;
    private bool _initialized;
    private bool _waitOutlineHandler;
    private bool _isHighlighted;
    private IDisposable? _questSubscription;

    /// <summary>Raised once, when the last layer is clean and its blink has ended.</summary>
    public event Action? OnAllLayersComplete;

    public Transform? CameraSocket => _cameraSocket;

    public string InstanceId => _instanceId;

    /// <summary>The record id this object is bound under; empty until set up.</summary>
    public string Id => _id;

    public CleanableObject? Model => _model;

    public ReadOnlyReactiveProperty<CMLayer?> CurrentLayer => CurrentLayerRx;

    public ReadOnlyReactiveProperty<bool> IsReady => ReadyRx;

    /// <summary>The player is cleaning this object now.</summary>
    public bool IsUsing { get; set; }

    public bool IsClean => _model?.Data.IsCompleted ?? false;

    public IReadOnlyList<CMLayer> Layers => _layers;

    public SceneObject? Outline => _outline;

    /// <summary>
    /// Created on first use, so Setup or a subscriber can reach it before OnEnable has run.
    /// </summary>
    private ReactiveProperty<CMLayer?> CurrentLayerRx => _currentLayer ??= new ReactiveProperty<CMLayer?>(null);

    private ReactiveProperty<bool> ReadyRx => _isReady ??= new ReactiveProperty<bool>(false);

    [Inject]
    public void Construct(IAudioService audioService, CleanObjectsOutlineHandler outlineHandler)
    {
        _audioService = audioService;
        _outlineHandler = outlineHandler;
    }

    /// <summary>Hands the object its model and record id; it initialises as soon as its layers are ready.</summary>
    public void Setup(CleanableObject model, string id)
    {
        // Has to come before Initialize, which searches data.Layers and uses LayerIndex as a list
        // index; the repair rules out a null list and a negative index.
        CleaningRecordRepair.Repair(model.Data);
        _model = model;
        _id = id;
        // Drops the wait of an earlier Setup call, so that at most one pending subscription can
        // start Initialize.
        _setupReadySub?.Dispose();
        if (ReadyRx.Value)
        {
            Initialize();
            return;
        }

        _setupReadySub = ReadyRx.Where(ready => ready).Take(1).Subscribe(_ => Initialize());
    }

    /// <summary>Starts the close-up cleaning: the brush goes on and the current layer shows its highlight.</summary>
    public void Play()
    {
        HideOutline();
        IsUsing = true;
        if (_collider != null) _collider.Enabled = false;
        CurrentLayerRx.Value?.Play();
        _swipeCleanActivator?.Enable();
        // Comes last, so listeners to the start event find IsUsing set and the collider already
        // off.
        _model?.StartCleaning();
    }

    /// <summary>
    /// Gives the collider back and takes the brush away, but leaves IsUsing as it is; AfterBlink
    /// clears it once the object is finished, and its setter is public.
    /// </summary>
    public void Pause()
    {
        if (_collider != null) _collider.Enabled = true;
        CurrentLayerRx.Value?.Pause();
        _swipeCleanActivator?.Disable();
    }

    public void Ready() => ReadyRx.Value = true;

    protected override void OnEnable()
    {
        if (_enabledOnce) return;
        _enabledOnce = true;
        _swipeCleanActivator?.Disable();
        WatchLayersReady();
        PrepareOutline();
    }

    /// <summary>
    /// The object can be destroyed while it still waits for its layers, a completion or the outline
    /// handler, so each wait is ended here; otherwise a late event would call into a destroyed
    /// component.
    /// </summary>
    protected override void OnDestroy()
    {
        _layerCompleteSub?.Dispose();
        _layerReadySub?.Dispose();
        _setupReadySub?.Dispose();
        if (_waitOutlineHandler && _outlineHandler != null) _outlineHandler.OnReady -= OnOutlineHandlerReady;
        _waitOutlineHandler = false;
        if (_isHighlighted) _questSubscription?.Dispose();
        _questSubscription = null;
    }

    private void WatchLayersReady()
    {
        // TrueForAll is true for an empty list, so an object without layers becomes ready at once.
        if (_layers.TrueForAll(l => l.IsReady.CurrentValue))
        {
            Ready();
            return;
        }

        _layerReadySub = new CompositeDisposable();
        foreach (var layer in _layers)
            _layerReadySub.Add(layer.IsReady.DistinctUntilChanged().Where(r => r).Subscribe(_ => OnLayerReady()));
    }

    /// <summary>
    /// Runs for each layer that turns ready but acts only when all are: with three layers the first
    /// two calls return and the third one calls Ready.
    /// </summary>
    private void OnLayerReady()
    {
        if (!_layers.TrueForAll(l => l.IsReady.CurrentValue) || ReadyRx.Value) return;
        _layerReadySub?.Dispose();
        Ready();
    }

    private void Initialize()
    {
        // Without a model or config it returns before _initialized is set, so a later Setup can
        // still try again.
        if (_initialized || _model == null || _config == null) return;
        _initialized = true;
        var config = _config.Config;
        if (_layers.Count == 0) return;

        _swipeCleanActivator?.Initialize(config);
        _blink?.Initialize(config);
        var data = _model.Data;
        foreach (var layer in _layers)
        {
            var entry = data.Layers.Find(l => l.Id == layer.Id);
            if (entry == null)
            {
                // The object gained a layer after the record was saved.
                entry = new LayerData { Id = layer.Id };
                data.Layers.Add(entry);
            }

            layer.SetData(entry);
            layer.Initialize(config);
        }

        // A finished object only has its layers refreshed from their data; no layer becomes
        // current and no completion is watched.
        if (data.IsCompleted)
        {
            foreach (var layer in _layers) layer.UpdateData();
            return;
        }

        if (data.LayerIndex >= _layers.Count)
        {
            // Saved during the last layer's blink: every layer is done, only the object's own flag was not written.
            foreach (var layer in _layers)
                if (layer.SceneObject.ActiveSelf) layer.Complete();
            _model.Clean();
            return;
        }

        GoToCurrentLayer();
    }

    private void GoToCurrentLayer()
    {
        var layer = _layers[_model!.Data.LayerIndex];
        _layerCompleteSub?.Dispose();
        CurrentLayerRx.Value = layer;
        // The callback may run inside Subscribe if the layer already counts as done. The holder is
        // therefore stored first, so OnLayerComplete can recognise and dispose it; a subscription
        // assigned to a disposed holder is disposed at once.
        var sub = new SingleAssignmentDisposable();
        _layerCompleteSub = sub;
        sub.Disposable = layer.IsCompleted.DistinctUntilChanged().Where(done => done).Take(1).Subscribe(_ => OnLayerComplete(sub));
        layer.Activate();
    }

    /// <summary>
    /// Moves the saved index on before the blink starts. With three layers, finishing the last one
    /// turns LayerIndex from 2 into 3, so the sound plays now, while IsCompleted waits for
    /// AfterBlink. A record saved in between holds 3 and false, which Initialize resolves on the
    /// next load. A call from a subscription that is no longer the current one is ignored.
    /// </summary>
    private void OnLayerComplete(SingleAssignmentDisposable sub)
    {
        if (!ReferenceEquals(sub, _layerCompleteSub)) return;
        var data = _model!.Data;
        data.LayerIndex += 1;
        sub.Dispose();
        _layerCompleteSub = null;
        if (data.LayerIndex >= _layers.Count) _audioService?.CreateLocalSound(SoundType.CleanObject).Play();
        PlayBlink(AfterBlink);
    }

    private void PlayBlink(Action callback)
    {
        // Without an active blink the callback waits a frame instead, so the next layer is not
        // activated from inside the completion event of the previous one.
        if (_blink != null && _blink.IsActiveAndEnabled) _blink.Play(callback);
        else StartRoutine(NextFrame(callback));
    }

    private void AfterBlink()
    {
        if (_model!.Data.LayerIndex < _layers.Count)
        {
            GoToCurrentLayer();
            return;
        }

        // The model is marked first, so handlers of OnAllLayersComplete already see IsClean as
        // true; IsUsing is still true for them and is cleared only afterwards.
        _model.Clean();
        _swipeCleanActivator?.Disable();
        OnAllLayersComplete?.Invoke();
        IsUsing = false;
        if (_collider != null) _collider.Enabled = true;
        HideOutline();
    }

    private void PrepareOutline()
    {
        if (_outlineHandler == null) return;
        if (_outlineHandler.IsReady)
        {
            ConfigureOutline();
            return;
        }

        // Remembered so that OnDestroy removes the handler only while it is still attached.
        _waitOutlineHandler = true;
        _outlineHandler.OnReady += OnOutlineHandlerReady;
    }

    private void OnOutlineHandlerReady()
    {
        _outlineHandler!.OnReady -= OnOutlineHandlerReady;
        _waitOutlineHandler = false;
        ConfigureOutline();
    }

    /// <summary>Whether the outline follows the quest the player is looking at.</summary>
    public bool IsHighlighted => _isHighlighted;

    // Decided once: with the tutorials or the quests done at this moment, the outline stays hidden for the scene.
    private void ConfigureOutline()
    {
        var quests = _outlineHandler?.Quests;
        var tutorial = _outlineHandler?.Tutorial;
        if (quests == null || tutorial == null || quests.IsAllQuestsCompleted || !tutorial.HasNotCompletedTutorial())
        {
            HideOutline();
            return;
        }

        _isHighlighted = true;
        _questSubscription = quests.ActualQuest.Subscribe(ApplyActualQuest);
    }

    /// <summary>
    /// A null quest fails the pattern too, so the outline is hidden when there is no actual quest.
    /// </summary>
    private void ApplyActualQuest(Quest? quest) => _outline?.SetActive(quest is { Type: QuestType.CleanObject });

    private void HideOutline() => _outline?.SetActive(false);

    private static IEnumerator NextFrame(Action callback)
    {
        yield return null;
        callback();
    }
}
