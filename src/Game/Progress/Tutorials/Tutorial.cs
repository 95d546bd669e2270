using Restorer.App.Common;
using Restorer.Economy.Content;
using Restorer.Engine.Injection;
using Restorer.Engine.Tweens;
using Restorer.Services.Analytics;
using Restorer.UI.Buttons;
using Restorer.World.Cleaning;

namespace Restorer.Progress.Tutorials;

/// <summary>
/// One tutorial of the sheet: waits for its trigger, then runs its steps cluster by cluster; consecutive steps
/// with one order start together, each after its own delay, and the next cluster begins when all have completed.
/// </summary>
public sealed class Tutorial
{
    public const int DEFAULT_START_ORDER = 1;

    private IButtonService _buttonService = null!;
    private IObjectResolver _resolver = null!;
    private CleanableObjectService _objectService = null!;
    private ContentService _content = null!;
    private IAnalyticsService _analytics = null!;
    private readonly TutorialRow _config;
    private TutorialTrigger? _trigger;
    private readonly List<TutorialStep> _steps = new(10);
    private readonly HashSet<TutorialStep> _activeSteps = new(3);
    private bool _isRunning;
    private readonly Dictionary<TutorialStep, Tween> _delayedSteps = new();
    private int _launchStepOrder;
    private bool _isStartingCluster;

    public Tutorial(TutorialRow config) => _config = config;

    public event Action<int>? OnStartSteps;
    public event Action<Tutorial>? OnReadyToStart;
    public event Action<Tutorial>? OnComplete;

    public string Id => _config.Id;

    public bool IsPriority => _config.Priority;

    public List<string> WarmUpWindows => _config.WarmUpWindowsList;

    /// <summary>The order of the cluster started last; 0 before the run.</summary>
    public int CurrentOrder { get; private set; }

    /// <summary>Whether a step of the current cluster has started (not only waiting for its delay).</summary>
    public bool HasStartedSteps => _activeSteps.Count > 0;

    [Inject]
    public void Construct(IButtonService buttonService, IObjectResolver resolver, CleanableObjectService objectService,
        ContentService content, IAnalyticsService analytics)
    {
        _buttonService = buttonService;
        _resolver = resolver;
        _objectService = objectService;
        _content = content;
        _analytics = analytics;
    }

    /// <summary>Creates the trigger, which may fire at once.</summary>
    public void Initialize() => CreateTrigger();

    /// <summary>Runs the steps from the first element of <paramref name="order"/> or later; orders below 1 start at 1.</summary>
    public void Start(int order)
    {
        _launchStepOrder = order >= 2 ? order : DEFAULT_START_ORDER;
        _isRunning = true;
        CreateSteps();
        if (_steps.Count == 0)
        {
            // An empty row, or a saved order past the end of a row that was shortened since.
            Log.Default.W($"Tutorial '{Id}' has no step from order {_launchStepOrder}; it completes");
            Complete();
            return;
        }

        NextStepCluster();
    }

    public void Pause()
    {
        if (!_isRunning) return;
        _isRunning = false;
        foreach (var step in _activeSteps.ToArray()) step.Pause();
        foreach (var tween in _delayedSteps.Values) tween.Pause();
    }

    public void Continue()
    {
        if (_isRunning) return;
        _isRunning = true;
        foreach (var step in _activeSteps.ToArray()) step.Continue();
        foreach (var tween in _delayedSteps.Values) tween.Play();
        // A look or move condition keeps listening while paused; what it completed then advances now.
        TryAdvance();
    }

    public void DestroyTrigger()
    {
        if (_trigger == null) return;
        _trigger.OnTriggered -= OnTriggered;
        _trigger.Dispose();
        _trigger = null;
    }

    /// <summary>
    /// Lets go of everything the tutorial holds when its scene ends: the trigger, waiting delays, and the pauses,
    /// allowed buttons and presenter requests of its steps. Saved progress is left as it is, so the next scene resumes.
    /// </summary>
    public void Release()
    {
        DestroyTrigger();
        _isRunning = false;
        foreach (var (step, tween) in _delayedSteps.ToArray())
        {
            tween.Stop();
            step.Completed -= OnStepCompleted;
            step.Dispose();
        }

        foreach (var step in _activeSteps.ToArray())
        {
            step.Completed -= OnStepCompleted;
            step.Dispose();
        }

        _delayedSteps.Clear();
        _activeSteps.Clear();
        _steps.Clear();
    }

    private void CreateTrigger()
    {
        _trigger = _config.TriggerType switch
        {
            TutorialTriggerType.None => new NoneTrigger(),
            TutorialTriggerType.Button => new ButtonTutorialTrigger(_buttonService, _config.TriggerJSON),
            TutorialTriggerType.ContentUnlock => new ContentTutorialTrigger(_content, _config.TriggerJSON),
            TutorialTriggerType.CleanObjectStart => new CleanStartTrigger(_objectService),
            _ => throw new InvalidOperationException($"Tutorial '{Id}': trigger {_config.TriggerType} is not supported"),
        };
        _trigger.OnTriggered += OnTriggered;
        _trigger.Initialize();
    }

    private void CreateSteps()
    {
        _steps.Clear();
        foreach (var elem in _config.Arr)
        {
            if (elem.Order < _launchStepOrder) continue;
            var step = CreateStep(elem);
            _steps.Add(step);
            _resolver.Inject(step);
        }
    }

    private TutorialStep CreateStep(TutorialElem elem) => elem.StepType switch
    {
        TutorialStepType.Empty => new EmptyTutorialStep(elem),
        TutorialStepType.Monologue => new MonologueTutorialStep(elem),
        TutorialStepType.Pointer => new PointerTutorialStep(elem),
        TutorialStepType.Accent => new AccentTutorialStep(elem),
        TutorialStepType.AppendResource => new AppendResourceStep(elem, Id),
        TutorialStepType.PlayAnimation => new PlayAnimationStep(elem),
        TutorialStepType.OpenWindow => new OpenWindowStep(elem),
        TutorialStepType.CloseWindow => new CloseWindowStep(elem),
        _ => throw new InvalidOperationException($"Tutorial '{Id}': step kind {elem.StepType} is not supported"),
    };

    private void NextStepCluster()
    {
        // A loop rather than recursion: a cluster whose steps all complete inside their own start moves straight on.
        while (_isRunning && _steps.Count > 0)
        {
            var order = _steps[0].Order;
            var cluster = _steps.TakeWhile(s => s.Order == order).ToList();
            CurrentOrder = order;
            _isStartingCluster = true;
            try
            {
                foreach (var step in cluster)
                {
                    step.PreStart(step.Order == DEFAULT_START_ORDER, false);
                    step.Completed += OnStepCompleted;
                    if (step.StartDelay > 0f)
                    {
                        _delayedSteps[step] = Tween.DelayedCall(step.StartDelay, () => StartDelayedStep(step), unscaledTime: true);
                    }
                    else
                    {
                        // Active and reported before it starts, so a step that completes inside Start is counted right.
                        _activeSteps.Add(step);
                        _analytics.SendTutorialStepStarted(Id, step.Order);
                        step.Start();
                    }
                }
            }
            finally
            {
                _isStartingCluster = false;
            }

            OnStartSteps?.Invoke(order);
            if (_activeSteps.Count > 0 || _delayedSteps.Count > 0) return;
        }

        if (_isRunning && _steps.Count == 0) Complete();
    }

    private void StartDelayedStep(TutorialStep step)
    {
        if (!_delayedSteps.Remove(step)) return;
        _analytics.SendTutorialStepStarted(Id, step.Order);
        _activeSteps.Add(step);
        step.Start();
    }

    private void OnStepCompleted(TutorialStep step)
    {
        if (!_steps.Contains(step)) return;
        step.Completed -= OnStepCompleted;
        step.Dispose();
        _steps.Remove(step);
        _activeSteps.Remove(step);
        _analytics.SendTutorialStepCompleted(Id, step.Order);
        if (!_isStartingCluster) TryAdvance();
    }

    // A step still waiting for its delay is pending too, so the next cluster never starts it a second time.
    private void TryAdvance()
    {
        if (!_isRunning || _activeSteps.Count > 0 || _delayedSteps.Count > 0) return;
        if (_steps.Count > 0) NextStepCluster();
        else Complete();
    }

    private void OnTriggered()
    {
        DestroyTrigger();
        ReadyToStart();
    }

    private void ReadyToStart() => OnReadyToStart?.Invoke(this);

    private void Complete()
    {
        _isRunning = false;
        OnComplete?.Invoke(this);
    }
}
