using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Services.Analytics;
using Restorer.Services.Balance;

namespace Restorer.Progress.Tutorials;

/// <summary>
/// Turns the tutorial sheet into tutorials, waits for their triggers and runs one at a time: a priority tutorial
/// interrupts the running one, which waits in a single paused slot; others queue. What is done, what runs and from
/// which cluster are saved, so a tutorial cut short by quitting resumes at its last cluster.
/// </summary>
public sealed class TutorialService : IDisposable
{
    private readonly BalanceContainer _balanceContainer;
    private readonly TutorialDataProvider _dataProvider;
    private readonly IObjectResolver _objectResolver;
    private readonly IAnalyticsService _analytics;
    private TutorialDataContainer? _data;
    private readonly HashSet<Tutorial> _tutorials = new();
    private readonly Queue<Tutorial> _readyTutorials = new();
    private Tutorial? _pausedTutorial;
    private Tutorial? _activeTutorial;
    private Tutorial? _resumedAtCreation;

    public TutorialService(BalanceContainer balanceContainer, TutorialDataProvider dataProvider, IObjectResolver objectResolver,
        IAnalyticsService analytics)
    {
        _balanceContainer = balanceContainer;
        _dataProvider = dataProvider;
        _objectResolver = objectResolver;
        _analytics = analytics;
    }

    public event Action? OnTutorialStarted;
    public event Action? OnTutorialCompleted;

    /// <summary>Raised when <see cref="Initialize"/> has built the tutorials.</summary>
    public event Action? OnInitialized;

    /// <summary>True once <see cref="Initialize"/> has run, until the scene ends.</summary>
    public bool IsInitialized { get; private set; }

    public bool HasActiveTutorial => _activeTutorial != null;

    /// <summary>The running tutorial, or null.</summary>
    public Tutorial? ActiveTutorial => _activeTutorial;

    /// <summary>The tutorial a priority one interrupted, or null.</summary>
    public Tutorial? PausedTutorial => _pausedTutorial;

    public IReadOnlyCollection<Tutorial> ReadyTutorials => _readyTutorials;

    /// <summary>Whether some tutorial of this scene is not completed yet.</summary>
    public bool HasNotCompletedTutorial() => _data != null && _tutorials.Any(t => !_data.CompletedTutorials.Contains(t.Id));

    public void Initialize()
    {
        if (_dataProvider.Data == null) _dataProvider.LoadData();
        _data = _dataProvider.Data ?? new TutorialDataContainer();
        CreateTutorials();
        Log.Default.D($"TutorialService.Initialize: {_tutorials.Count} to do, running '{_activeTutorial?.Id}' from order {_data.CurrentStepOrder}");
        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    /// <summary>Starts the tutorial with that id at once, whatever its trigger; for trying tutorials out.</summary>
    public void TestTutorial(string id)
    {
        if (_activeTutorial != null)
        {
            Forget(_activeTutorial);
            _activeTutorial = null;
        }

        foreach (var tutorial in _tutorials.ToArray())
        {
            tutorial.DestroyTrigger();
            if (string.Equals(tutorial.Id, id, StringComparison.Ordinal)) LaunchTutorial(tutorial);
        }
    }

    /// <summary>
    /// The scene ends: triggers go, running steps release their pauses, allowed buttons and requests, delays stop.
    /// The saved current tutorial and cluster stay, so the next scene resumes there.
    /// </summary>
    public void Dispose()
    {
        foreach (var tutorial in _tutorials)
        {
            tutorial.OnReadyToStart -= OnTutorialReadyToStart;
            tutorial.OnComplete -= OnTutorialComplete;
            tutorial.OnStartSteps -= OnTutorialStartSteps;
            tutorial.Release();
        }

        _tutorials.Clear();
        _readyTutorials.Clear();
        _activeTutorial = null;
        _pausedTutorial = null;
        IsInitialized = false;
    }

    private void CreateTutorials()
    {
        var sheet = _balanceContainer.Get<TutorialSheet>();
        if (sheet == null)
        {
            Log.Default.W("TutorialService: no tutorial sheet is loaded; there are no tutorials");
            return;
        }

        Tutorial? resumed = null;
        var waiting = new List<Tutorial>();
        foreach (var row in sheet)
        {
            if (_data!.CompletedTutorials.Contains(row.Id) || !row.IsRunnable) continue;
            var tutorial = new Tutorial(row);
            _objectResolver.Inject(tutorial);
            _tutorials.Add(tutorial);
            if (string.Equals(row.Id, _data.CurrentTutorialId, StringComparison.Ordinal)) resumed = tutorial;
            else waiting.Add(tutorial);
        }

        // The saved tutorial resumes first; whatever a trigger readies while the tutorials are created waits behind it.
        _resumedAtCreation = resumed;
        try
        {
            if (resumed != null) StartTutorial(resumed, _data!.CurrentStepOrder);
            foreach (var tutorial in waiting)
            {
                tutorial.OnReadyToStart += OnTutorialReadyToStart;
                tutorial.Initialize();
            }
        }
        finally
        {
            _resumedAtCreation = null;
        }
    }

    private void OnTutorialReadyToStart(Tutorial tutorial)
    {
        tutorial.OnReadyToStart -= OnTutorialReadyToStart;
        LaunchTutorial(tutorial);
    }

    private void LaunchTutorial(Tutorial tutorial)
    {
        var resumedRuns = _resumedAtCreation != null && ReferenceEquals(_activeTutorial, _resumedAtCreation);
        if (_activeTutorial != null && (resumedRuns || !tutorial.IsPriority))
        {
            _readyTutorials.Enqueue(tutorial);
            return;
        }

        if (_activeTutorial != null)
        {
            // The slot holds one; a tutorial pushed out of it is let go, not left holding its constraints.
            if (_pausedTutorial != null) Forget(_pausedTutorial);
            _activeTutorial.Pause();
            _pausedTutorial = _activeTutorial;
        }

        StartTutorial(tutorial, Tutorial.DEFAULT_START_ORDER);
    }

    private void StartTutorial(Tutorial tutorial, int stepOrder)
    {
        _activeTutorial = tutorial;
        _data!.CurrentTutorialId = tutorial.Id;
        _analytics.SendTutorialStarted(tutorial.Id);
        tutorial.OnComplete += OnTutorialComplete;
        tutorial.OnStartSteps += OnTutorialStartSteps;
        tutorial.Start(stepOrder);
        OnTutorialStarted?.Invoke();
    }

    private void OnTutorialStartSteps(int order) => _data!.CurrentStepOrder = order;

    private void OnTutorialComplete(Tutorial tutorial)
    {
        _analytics.SendTutorialCompleted(tutorial.Id);
        _data!.CompletedTutorials.Add(tutorial.Id);
        _data.GrantedSteps.RemoveWhere(key => key.StartsWith(tutorial.Id + "/", StringComparison.Ordinal));
        tutorial.OnStartSteps -= OnTutorialStartSteps;
        tutorial.OnComplete -= OnTutorialComplete;
        if (ReferenceEquals(_activeTutorial, tutorial))
        {
            _activeTutorial = null;
            _data.CurrentTutorialId = null;
            _data.CurrentStepOrder = Tutorial.DEFAULT_START_ORDER;
        }

        OnTutorialCompleted?.Invoke();
        if (_activeTutorial != null) return;

        if (_pausedTutorial != null)
        {
            var paused = _pausedTutorial;
            _pausedTutorial = null;
            Resume(paused);
        }
        else if (_readyTutorials.Count > 0)
        {
            StartTutorial(_readyTutorials.Dequeue(), Tutorial.DEFAULT_START_ORDER);
        }
    }

    // The interrupted tutorial becomes current again, in saved progress and in analytics, so a restart resumes it
    // and its steps are still reported.
    private void Resume(Tutorial tutorial)
    {
        _activeTutorial = tutorial;
        _data!.CurrentTutorialId = tutorial.Id;
        _data.CurrentStepOrder = tutorial.CurrentOrder;
        _analytics.SendTutorialStarted(tutorial.Id);
        if (tutorial.HasStartedSteps) _analytics.SendTutorialStepStarted(tutorial.Id, tutorial.CurrentOrder);
        tutorial.Continue();
    }

    private void Forget(Tutorial tutorial)
    {
        tutorial.OnComplete -= OnTutorialComplete;
        tutorial.OnStartSteps -= OnTutorialStartSteps;
        tutorial.Release();
    }
}
