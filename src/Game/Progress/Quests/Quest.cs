using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Services.Localization;

namespace Restorer.Progress.Quests;

/// <summary>
/// One task of a location: counts one kind of world event into its saved progress until it reaches its
/// target, moving from not started through in progress to completed.
/// </summary>
public abstract class Quest : IDisposable
{
    private readonly QuestData _data;
    private readonly QuestConfig _config;
    private string _description = "";

    protected Quest(QuestConfig config, QuestData data)
    {
        _config = config;
        _data = data;
    }

    protected ITranslator Translator { get; private set; } = null!;

    /// <summary>The location the quest belongs to; named in warnings.</summary>
    public string LocationId { get; set; } = "";

    public int Target { get; private set; }
    public QuestState State { get; private set; }

    public int Id => _data.Id;
    public int Progress => _data.Progress;
    public QuestType Type => _config.Type;
    public bool IsImportant => _config.IsImportant;
    public bool IsComplete => State == QuestState.Completed;

    /// <summary>The translated description, unformatted.</summary>
    public string Description => _description;

    public QuestConfig Config => _config;

    /// <summary>After every counted event.</summary>
    public event Action<Quest>? OnProgressed;

    /// <summary>After every evaluation of the state.</summary>
    public event Action<Quest>? OnNewState;

    /// <summary>Once, when the quest reaches <see cref="QuestState.Completed"/>.</summary>
    public event Action<Quest>? OnComplete;

    [Inject]
    public void ConstructBase(ITranslator translator) => Translator = translator;

    public virtual void Initialize()
    {
        var token = string.IsNullOrEmpty(_config.LocalizationToken) ? "quest_" + _config.Type : _config.LocalizationToken;
        _description = Translator.Translate(token);
        ValidateParam();
        Target = GetTarget();
        if (Target == 0)
            Log.Default.W($"Quest {Id} ({Type}) of location '{LocationId}' has nothing to count; it is complete from the start");
        UpdateState();
    }

    public virtual string GetDescription() => _description;

    /// <summary>"{Progress}/{Target}".</summary>
    public string GetProgressText() => $"{Progress}/{Target}";

    public virtual void Dispose() => CleanUp();

    /// <summary>Stops following the world event.</summary>
    public virtual void CleanUp()
    {
    }

    /// <summary>Checks the kind's ids against the location; throws naming the first that is missing.</summary>
    protected virtual void ValidateParam()
    {
    }

    protected abstract int GetTarget();

    protected virtual void OnCompleted()
    {
        CleanUp();
        OnComplete?.Invoke(this);
    }

    protected void IncrementProgress()
    {
        _data.Progress++;
        OnProgressed?.Invoke(this);
        UpdateState();
    }

    private void UpdateState()
    {
        // A target of 0 counts as reached; otherwise such a quest would block its order for ever.
        if (Progress >= Target)
        {
            State = QuestState.Completed;
            OnCompleted();
        }
        else
        {
            State = Progress == 0 ? QuestState.NotStarted : QuestState.InProgress;
        }

        OnNewState?.Invoke(this);
    }
}
