/*
 * Forwards the quest service's OnAllCompleted event to the inherited Complete, which calls Clear,
 * sets IsCompleted and raises OnCompleted for the Content that created this condition. Construct
 * must run before Initialize, which subscribes through the injected service.
 */
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Progress.Quests;

namespace Restorer.Economy.Content;

/// <summary>Met when every quest of the location being played is completed.</summary>
public sealed class AllQuestsCompletedCondition : UnlockCondition
{
    private QuestService _quests = null!;
    private bool _listening;

    public AllQuestsCompletedCondition(ContentSheet.Row config) : base(config)
    {
    }

    [Inject]
    public void Construct(QuestService quests) => _quests = quests;

    public override void Initialize()
    {
        base.Initialize();
        _quests.OnAllCompleted += OnAllCompleted;
        _listening = true;
    }

    public override void Clear()
    {
        // Without a subscription there is nothing to undo, so repeated calls, or one before
        // injection, return without touching _quests.
        if (!_listening) return;
        _listening = false;
        _quests.OnAllCompleted -= OnAllCompleted;
    }

    protected override void CreateData(string? json)
    {
    }

    private void OnAllCompleted()
    {
        try
        {
            Complete();
        }
        catch (Exception e)
        {
            // An exception from an unlock follower stops here, so it cannot break the quest
            // service's event call.
            Log.Default.E($"Unlocking content '{_config.Id}' failed: {e}");
        }
    }
}
