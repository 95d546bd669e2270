/*
 * Advances a quest as trash is picked up. OnPickedUp adds one step for each piece when All is set,
 * otherwise only for pieces whose id is listed. GetTarget sets the matching goal, and
 * ValidateParam throws when a listed id is not in the location. The injected services are needed
 * before Initialize.
 */
using Restorer.App.Boot;
using Restorer.Economy.Orders;
using Restorer.Engine.Injection;
using Restorer.World.Trash;

namespace Restorer.Progress.Quests;

/// <summary>Counts trash picked up: every piece of the location, or the pieces it names.</summary>
public sealed class RemoveTrashQuest : Quest
{
    private readonly RemoveTrashParams _params;
    private TrashService _trashService = null!;
    private OrdersService _ordersService = null!;

    public RemoveTrashQuest(QuestConfig config, QuestData data) : base(config, data)
    {
        _params = (RemoveTrashParams?)config.Params ?? throw new InvalidOperationException($"Quest {config.Id} ({config.Type}) has no parameters");
        // Null ids are replaced in the parameter object itself, so later reads get an empty array.
        _params.Ids ??= Array.Empty<string>();
    }

    [Inject]
    public void Construct(TrashService trashService, OrdersService ordersService)
    {
        _trashService = trashService;
        _ordersService = ordersService;
    }

    public override void Initialize()
    {
        base.Initialize();
        if (State != QuestState.Completed) _trashService.OnPickedUp += OnPickedUp;
    }

    /// <summary>
    /// This has no effect when Initialize did not subscribe, as with a completed quest.
    /// </summary>
    public override void CleanUp() => _trashService.OnPickedUp -= OnPickedUp;

    protected override void ValidateParam()
    {
        if (_params.All) return;
        foreach (var id in _params.Ids)
            if (!_trashService.Trashes.Any(t => t.IsIdEqual(id)))
                throw new InvalidOperationException("Location does not have Trash with " + id);
    }

    protected override int GetTarget()
    {
        // Two listed ids make a target of 2, whatever else lies in the location.
        if (!_params.All) return _params.Ids.Length;
        var saveId = SaveId();
        return _trashService.Trashes.Count(t => string.Equals(t.Data.OrderId, saveId, StringComparison.Ordinal));
    }

    /// <summary>
    /// Without a current order, the shelter's id selects the trash to count.
    /// </summary>
    private string SaveId() => _ordersService.CurrentOrder?.Data.Id ?? GameConst.ShelterLocation;

    private void OnPickedUp(Trash trash)
    {
        if (_params.All || _params.Ids.Any(trash.IsIdEqual)) IncrementProgress();
    }
}
