using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Progress.Quests;

namespace Restorer.Economy.Content;

/// <summary>Met by the first completed quest of the configured kind in the location being played.</summary>
public sealed class QuestCompleteCondition : UnlockCondition
{
    private QuestService _quests = null!;
    private QuestConditionData? _data;
    private bool _listening;

    public QuestCompleteCondition(ContentSheet.Row config) : base(config)
    {
    }

    [Inject]
    public void Construct(QuestService quests) => _quests = quests;

    public override void Initialize()
    {
        base.Initialize();
        // A condition the balance check already reported can never be met: the content stays locked.
        if (_data == null) return;
        _quests.OnCompleted += OnQuestCompleted;
        _listening = true;
    }

    public override void Clear()
    {
        if (!_listening) return;
        _listening = false;
        _quests.OnCompleted -= OnQuestCompleted;
    }

    protected override void CreateData(string? json) => _data = ContentSheet.Row.ReadQuestCondition(json, out _);

    private void OnQuestCompleted(Quest quest)
    {
        if (_data == null || quest.Type != _data.Type) return;
        try
        {
            Complete();
        }
        catch (Exception e)
        {
            // The quest's own completion goes on whatever a follower of the unlock does.
            Log.Default.E($"Unlocking content '{_config.Id}' failed: {e}");
        }
    }
}
