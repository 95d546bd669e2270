/*
 * Joins a saved record to its sheet row and drives the one-way step from locked to unlocked.
 * Initialize builds the condition chosen by the row; when that condition completes, Unlock sets
 * the saved flag and raises OnUnlocked. Injection must come before Initialize, and followers must
 * subscribe before it too, because a manual unlock raises the event inside that call.
 */
using Restorer.Engine.Injection;

namespace Restorer.Economy.Content;

/// <summary>One piece of content over its saved state: locked until its row's condition is met, then unlocked for good.</summary>
public sealed class Content : IDisposable
{
    private readonly ContentData _data;
    private readonly ContentSheet.Row _config;
    private UnlockCondition? _condition;
    private IObjectResolver _objectResolver = null!;

    public Content(ContentData data, ContentSheet.Row config)
    {
        _data = data;
        _config = config;
    }

    public string Id => _data.Id;

    public bool IsUnlocked => _data.IsUnlocked;

    /// <summary>The condition followed while locked, or null.</summary>
    public UnlockCondition? Condition => _condition;

    public event Action<Content>? OnUnlocked;

    [Inject]
    public void Construct(IObjectResolver objectResolver) => _objectResolver = objectResolver;

    public void Initialize()
    {
        // Content already unlocked in the save gets no condition and raises no event.
        if (IsUnlocked) return;
        _condition = _config.UnlockType switch
        {
            UnlockType.QuestCompleted => new QuestCompleteCondition(_config),
            UnlockType.AllQuestsCompleted => new AllQuestsCompletedCondition(_config),
            _ => null,
        };

        // Wins over the unlock type: the condition just created is never injected or initialised,
        // so it listens to nothing.
        if (_config.ManualUnlock)
        {
            Unlock();
            return;
        }

        if (_condition == null) return;
        _objectResolver.Inject(_condition);
        _condition.OnCompleted += OnConditionCompleted;
        _condition.Initialize();
    }

    public void Unlock()
    {
        if (_condition != null) _condition.OnCompleted -= OnConditionCompleted;
        // Set before the event, because followers such as UIContentListener read IsUnlocked in
        // their handlers.
        _data.IsUnlocked = true;
        OnUnlocked?.Invoke(this);
    }

    public void Dispose()
    {
        if (_condition == null) return;
        _condition.OnCompleted -= OnConditionCompleted;
        _condition.Clear();
    }

    private void OnConditionCompleted()
    {
        _condition!.OnCompleted -= OnConditionCompleted;
        Unlock();
    }
}
