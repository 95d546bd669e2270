using R3;
using Restorer.Economy.Content;
using Restorer.Engine.Injection;
using Restorer.Services.Analytics;
using Restorer.World.Gameplay;
using Restorer.World.Locations;

namespace Restorer.Progress.Quests;

/// <summary>
/// The quests of the entered location: builds them on entry, picks the quest to show, and tells the game
/// and analytics when quests progress and complete and when the order may be finished.
/// </summary>
public sealed class QuestService : IInitializable, IDisposable
{
    private readonly LocationsService _locationsService;
    private readonly QuestFactory _factory;
    private readonly IAnalyticsService _analytics;
    private readonly GameFacade _game;
    private readonly HouseUnlockService _houseUnlockService;
    private readonly CompositeDisposable _disposable = new();
    private readonly ReactiveProperty<Quest?> _attachedQuest = new(null);
    private readonly ReactiveProperty<Quest?> _lastProgressedQuest = new(null);
    private readonly ReactiveProperty<Quest?> _actualQuest = new(null);
    private int _importantQuestsCount;
    private int _completedImportantQuestsCount;

    public QuestService(LocationsService locationsService, QuestFactory factory, IAnalyticsService analytics, GameFacade game,
        HouseUnlockService houseUnlockService)
    {
        _locationsService = locationsService;
        _factory = factory;
        _analytics = analytics;
        _game = game;
        _houseUnlockService = houseUnlockService;

        _attachedQuest.Subscribe(OnAttachedChanged).AddTo(_disposable);
        _lastProgressedQuest.Subscribe(OnLastProgressedChanged).AddTo(_disposable);
        _actualQuest.AddTo(_disposable);
        _attachedQuest.AddTo(_disposable);
        _lastProgressedQuest.AddTo(_disposable);
    }

    /// <summary>The location's quests in configuration order; null before building and after clean-up.</summary>
    public Quest[]? Quests { get; private set; }

    /// <summary>True from building until clean-up.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The quest the player pinned in the quest window.</summary>
    public ReadOnlyReactiveProperty<Quest?> AttachedQuest => _attachedQuest;

    /// <summary>The quest that progressed last, or the first one to do after building.</summary>
    public ReadOnlyReactiveProperty<Quest?> LastProgressedQuest => _lastProgressedQuest;

    /// <summary>The quest the head-up display shows: the pinned one while a pin holds, else the last progressed.</summary>
    public ReadOnlyReactiveProperty<Quest?> ActualQuest => _actualQuest;

    /// <summary>Raised when the last important quest completes: the order may be finished.</summary>
    public event Action<Quest>? OnImportantCompleted;

    /// <summary>Raised for every quest that completes while the service follows it.</summary>
    public event Action<Quest>? OnCompleted;

    public event Action<Quest>? OnProgressed;
    public event Action? OnAllCompleted;
    public event Action? OnReady;

    public bool IsAllQuestsCompleted => Quests == null || Quests.All(q => q.State == QuestState.Completed);

    /// <summary>Whether the order may be finished; true when the location has no important quest.</summary>
    public bool IsAllImportantQuestsCompleted => _importantQuestsCount == _completedImportantQuestsCount;

    /// <summary>Share of completed quests; 0 without quests.</summary>
    public float CompletedTaskRatio => GetCompletedQuestsRation();

    public void Initialize() => _locationsService.OnEnterLocation += OnEnterLocation;

    /// <summary>Share of the optional quests that are complete; 1 when the location has none, so they never cost score.</summary>
    public float GetOptionalProgress()
    {
        var optional = (Quests ?? throw new InvalidOperationException("The quests are not built yet")).Where(q => !q.IsImportant).ToList();
        return optional.Count == 0 ? 1f : (float)optional.Count(q => q.IsComplete) / optional.Count;
    }

    public void AttachQuest(Quest? quest)
    {
        if (quest != null) _attachedQuest.Value = quest;
    }

    public void DetachQuest()
    {
        if (_attachedQuest.Value != null) _attachedQuest.Value = null;
    }

    /// <summary>Stops following the quests and forgets them.</summary>
    public void CleanUp()
    {
        IsReady = false;
        _importantQuestsCount = 0;
        _completedImportantQuestsCount = 0;
        foreach (var quest in Quests ?? Array.Empty<Quest>())
        {
            quest.CleanUp();
            quest.OnComplete -= OnComplete;
            quest.OnProgressed -= OnQuestProgressed;
        }

        Quests = null;
    }

    public void Dispose()
    {
        if (Quests != null) CleanUp();
        _locationsService.OnEnterLocation -= OnEnterLocation;
        _disposable.Dispose();
    }

    // After an unpin the last progressed quest may have completed meanwhile; a completed quest is never shown again.
    private void OnAttachedChanged(Quest? attached)
    {
        if (attached != null)
        {
            _actualQuest.Value = attached;
            return;
        }

        var last = _lastProgressedQuest.Value;
        _actualQuest.Value = last is { IsComplete: false } ? last : GetNotCompletedQuest();
    }

    private void OnLastProgressedChanged(Quest? quest)
    {
        if (quest == null) return;
        if (_attachedQuest.Value == null) _actualQuest.Value = quest;
        _actualQuest.ForceNotify();
    }

    private void OnEnterLocation()
    {
        if (Quests != null) CleanUp();
        BuildQuests();
        IsReady = true;
        OnReady?.Invoke();
    }

    private void BuildQuests()
    {
        Quests = _factory.CreateQuests();
        foreach (var quest in Quests)
        {
            if (quest.IsImportant)
            {
                _importantQuestsCount++;
                if (quest.IsComplete) _completedImportantQuestsCount++;
                else quest.OnComplete += OnComplete;
            }
            else if (!quest.IsComplete)
            {
                quest.OnComplete += OnComplete;
            }

            quest.OnProgressed += OnQuestProgressed;
        }

        _lastProgressedQuest.Value = GetNotCompletedQuest();
        if (IsAllQuestsCompleted) OnAllCompleted?.Invoke();
    }

    private Quest? GetNotCompletedQuest()
    {
        var quests = Quests ?? Array.Empty<Quest>();
        return quests.FirstOrDefault(q => q.IsImportant && !q.IsComplete)
               ?? quests.FirstOrDefault(q => !q.IsComplete && q.Progress > 0)
               ?? quests.FirstOrDefault(q => !q.IsComplete);
    }

    private void OnQuestProgressed(Quest quest)
    {
        _analytics.SendQuestProgressed(quest.Id, quest.Type, quest.IsImportant, quest.Progress, quest.Target);
        _lastProgressedQuest.Value = quest;
        _lastProgressedQuest.ForceNotify();
        OnProgressed?.Invoke(quest);
    }

    private void OnComplete(Quest quest)
    {
        OnCompleted?.Invoke(quest);
        _houseUnlockService.Increment();

        if (quest.IsImportant)
        {
            _completedImportantQuestsCount++;
            if (_completedImportantQuestsCount == _importantQuestsCount) OnImportantCompleted?.Invoke(quest);
        }

        if (_attachedQuest.Value == null)
        {
            _actualQuest.Value = GetNotCompletedQuest();
        }
        else if (ReferenceEquals(_attachedQuest.Value, quest))
        {
            _attachedQuest.Value = null;
            _actualQuest.Value = GetNotCompletedQuest();
        }

        _analytics.SendQuestCompleted(quest.Id, quest.Type, quest.IsImportant, quest.Progress, quest.Target);

        if (IsAllQuestsCompleted)
        {
            _analytics.SendAllQuestsCompleted(_game.GetIdForSaves(), Quests!.Count(q => !q.IsImportant));
            OnAllCompleted?.Invoke();
        }
    }

    private float GetCompletedQuestsRation()
        => Quests == null || Quests.Length == 0 ? 0f : (float)Quests.Count(q => q.IsComplete) / Quests.Length;
}
