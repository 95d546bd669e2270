/*
 * Turns the count of dirty texels in one layer into progress, a highlight and completion. Saved
 * state goes in through SetData before Initialize, which restores the surfaces, fixes the
 * thresholds and builds the reactive chain. From then on a counter update writes the count,
 * progress and completion follow from it, and completion ends the watching and hides the object.
 * Initialize leaves the surfaces switched off, so Activate has to follow before they can be
 * painted.
 */
using R3;
using Restorer.Engine.Painting;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cleaning;

/// <summary>One dirt layer of a cleanable object: its paintable surfaces, the counter of its dirty texels and its highlight.</summary>
public sealed class CMLayer : Behaviour
{
    /// <summary>A counter must see more than this many dirty texels before the layer is ready.</summary>
    public const int ReadyCount = 10;

    public CMHighLight? _highLight;
    public List<CMPaintable> _paintables = new();
    public ChannelCounter? _counter;
    public float _percentageToComplete = 0.95f;
    public float _percentageToHighlight = 0.85f;
    public int _id;

    private float _startValue;
    private float _targetValue;
    private float _highlightValue;
    private LayerData? _data;
    private ReactiveProperty<bool>? _isReady;
    private ReactiveProperty<float>? _currentCountA;
    private ReadOnlyReactiveProperty<float>? _progress;
    private ReadOnlyReactiveProperty<bool>? _isCompleted;
    private IDisposable? _completeSub;
    private bool _watchingReady;
    private bool _watchingCount;

    public int Id => _id;

    public LayerData? Data => _data;

    public IReadOnlyList<CMPaintable> Paintables => _paintables;

    public ChannelCounter? Counter => _counter;

    public CMHighLight? HighLight => _highLight;

    public float StartValue => _startValue;

    public float TargetValue => _targetValue;

    public float HighlightValue => _highlightValue;

    /// <summary>True once the counter has seen more than <see cref="ReadyCount"/> dirty texels.</summary>
    public ReadOnlyReactiveProperty<bool> IsReady => _isReady ??= new ReactiveProperty<bool>(false);

    /// <summary>Dirty texels left, as of the counter's last update.</summary>
    public ReadOnlyReactiveProperty<float> CurrentValue => CountRx;

    /// <summary>Removed texels over the target; 1 or more means done. Set up by <see cref="Initialize"/>.</summary>
    public ReadOnlyReactiveProperty<float> Progress => _progress ??= new ReactiveProperty<float>(0f);

    /// <summary>
    /// Subscribe after Initialize, which puts a new property here; a subscription to the earlier,
    /// constant false one doesn't carry over.
    /// </summary>
    public ReadOnlyReactiveProperty<bool> IsCompleted => _isCompleted ??= new ReactiveProperty<bool>(false);

    private ReactiveProperty<float> CountRx => _currentCountA ??= new ReactiveProperty<float>(0f);

    public void SetId(int id) => _id = id;

    public void SetData(LayerData? data) => _data = data;

    public void Initialize(CMConfig config)
    {
        // A layer saved as completed is hidden and gets no thresholds or subscriptions.
        if (_data is { IsCompleted: true })
        {
            SceneObject.SetActive(false);
            return;
        }

        _highLight?.Initialize(config);
        // A snapshot goes to the first surface of its type and is skipped if there is none.
        if (_data != null)
            foreach (var saved in _data.Paintables)
                _paintables.Find(p => p != null && p.Type == saved.Type)?.SetData(saved.Type, saved.TextureData);
        // Restoring may have changed the texels, so the earlier count no longer holds.
        _counter?.MarkDirty();

        if (config.PercentageToComplete >= 0f) _percentageToComplete = config.PercentageToComplete;
        if (config.PercentageToHighLight >= 0f) _percentageToHighlight = config.PercentageToHighLight;

        var count = CountA();
        _startValue = _data?.StartValue ?? 0f;
        // A saved start value is kept so that progress is measured against the first amount of
        // dirt. With 1000 saved and 400 left, progress resumes at 600 / 950, about 0.63, rather
        // than at 0.
        if (_startValue == 0f)
        {
            _startValue = count;
            if (_data != null) _data.StartValue = count;
        }

        // Both thresholds count removed texels, not remaining ones: a start of 1000 gives a target
        // of 950 and a highlight at 850.
        _targetValue = _percentageToComplete * _startValue;
        _highlightValue = _percentageToHighlight * _startValue;

        CountRx.Value = count;
        // Locals fix the values for the selector, which runs on later counts. With 1000 and 950, a
        // count of 50 gives exactly 1.
        var start = _startValue;
        var target = _targetValue;
        _progress = CountRx.Select(c => (start - c) / target).ToReadOnlyReactiveProperty();
        _isCompleted = _progress.Select(p => p >= 1f).ToReadOnlyReactiveProperty();

        // The flag keeps a repeated Initialize from attaching the handler twice.
        if (!_isCompleted.CurrentValue && _counter != null && !_watchingCount)
        {
            _watchingCount = true;
            _counter.Updated += OnCountUpdated;
        }

        var sub = new SingleAssignmentDisposable();
        _completeSub = sub;
        // The property emits its current value on subscription, so Complete runs right here if the
        // restored count already meets the target.
        sub.Disposable = _isCompleted.DistinctUntilChanged().Where(done => done).Subscribe(_ => Complete());

        Deactivate();
        // A restored layer may already be past the highlight threshold, before the counter updates
        // again.
        CheckHighlight();
    }

    /// <summary>Makes the layer's surfaces paintable and hittable.</summary>
    public void Activate()
    {
        foreach (var paintable in _paintables) paintable?.Activate();
    }

    public void Deactivate()
    {
        foreach (var paintable in _paintables) paintable?.Deactivate();
    }

    public void Play()
    {
        _highLight?.SceneObject.SetActive(true);
        // The texel maps are built when a layer is first wiped up close, not when the scene is built.
        foreach (var paintable in _paintables) paintable?.PrepareForPainting();
    }

    public void Pause()
    {
        _highLight?.SceneObject.SetActive(false);
    }

    /// <summary>Replaces the saved snapshots with the surfaces' current content.</summary>
    public void UpdateData()
    {
        if (_data == null) return;
        _data.Paintables.Clear();
        foreach (var paintable in _paintables)
            if (paintable != null) _data.Paintables.Add(paintable.GetData());
    }

    /// <summary>
    /// Runs from the completion subscription but can also be called directly. A direct call leaves
    /// Progress and IsCompleted as they were, since they follow the count alone.
    /// </summary>
    public void Complete()
    {
        StopWatchingCount();
        if (_highLight is { IsActive: true }) _highLight.Deactivate();
        if (_data != null) _data.IsCompleted = true;
        SceneObject.SetActive(false);
    }

    protected override void Awake()
    {
        if (_counter == null) return;
        _watchingReady = true;
        _counter.Updated += OnCounterUpdatedForReady;
    }

    protected override void OnDestroy()
    {
        if (_counter != null && _watchingReady) _counter.Updated -= OnCounterUpdatedForReady;
        _watchingReady = false;
        StopWatchingCount();
        _progress?.Dispose();
        _isCompleted?.Dispose();
        _completeSub?.Dispose();
    }

    /// <summary>
    /// Works once: the first count above the limit, so 11 but not 10, detaches the handler, and
    /// IsReady then stays true.
    /// </summary>
    private void OnCounterUpdatedForReady()
    {
        if (_counter == null || _counter.CountA <= ReadyCount) return;
        _counter.Updated -= OnCounterUpdatedForReady;
        _watchingReady = false;
        ((ReactiveProperty<bool>)IsReady).Value = true;
    }

    private void OnCountUpdated()
    {
        CountRx.Value = CountA();
        CheckHighlight();
    }

    /// <summary>
    /// With a start of 1000 and a threshold of 850, the highlight comes on at 150 texels left. If
    /// Activate declines because its object is inactive, the next update tries again.
    /// </summary>
    private void CheckHighlight()
    {
        if (_highLight == null || _highLight.IsActive) return;
        if (_startValue - CountRx.Value >= _highlightValue) _highLight.Activate();
    }

    /// <summary>
    /// Complete and OnDestroy both call this; the flag makes the second call harmless.
    /// </summary>
    private void StopWatchingCount()
    {
        if (_counter != null && _watchingCount) _counter.Updated -= OnCountUpdated;
        _watchingCount = false;
    }

    private int CountA() => _counter?.CountA ?? 0;
}
