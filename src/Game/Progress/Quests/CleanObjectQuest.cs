/*
 * Turns cleaning events into quest progress. Construct must supply the services before Initialize
 * runs, because the base part of Initialize checks the ids, takes the target from GetTarget and
 * sets State. Only an unfinished quest then listens to OnCleaned; matching objects go to
 * IncrementProgress, and reaching the target calls CleanUp through the base class, which ends the
 * subscription.
 */
using Restorer.App.Boot;
using Restorer.Economy.Orders;
using Restorer.Engine.Injection;
using Restorer.World.Cleaning;

namespace Restorer.Progress.Quests;

/// <summary>Counts cleanable objects cleaned: every object of the location, or the objects it names.</summary>
public sealed class CleanObjectQuest : Quest
{
    private readonly CleanObjectParams _params;
    private CleanableObjectService _objService = null!;
    private OrdersService _ordersService = null!;

    public CleanObjectQuest(QuestConfig config, QuestData data) : base(config, data)
    {
        _params = (CleanObjectParams?)config.Params ?? throw new InvalidOperationException($"Quest {config.Id} ({config.Type}) has no parameters");
        _params.Ids ??= Array.Empty<string>();
    }

    [Inject]
    public void Construct(CleanableObjectService objService, OrdersService ordersService)
    {
        _objService = objService;
        _ordersService = ordersService;
    }

    public override void Initialize()
    {
        base.Initialize();
        // State is settled only by the base call. A quest restored as complete has already run
        // CleanUp there, so subscribing now would keep counting past the target.
        if (State != QuestState.Completed) _objService.OnCleaned += OnCleaned;
    }

    public override void CleanUp() => _objService.OnCleaned -= OnCleaned;

    protected override void ValidateParam()
    {
        if (_params.All) return;
        foreach (var id in _params.Ids)
            if (!_objService.Objects.Any(t => t.IsIdEqual(id)))
                throw new InvalidOperationException("Location does not have CleanableObject with " + id);
    }

    protected override int GetTarget()
    {
        // A named list sets the target by its length: three ids give 3, an empty list gives 0,
        // which the base class takes as complete.
        if (!_params.All) return _params.Ids.Length;
        var saveId = SaveId();
        return _objService.Objects.Count(t => string.Equals(t.Data.OrderId, saveId, StringComparison.Ordinal));
    }

    private string SaveId() => _ordersService.CurrentOrder?.Data.Id ?? GameConst.ShelterLocation;

    private void OnCleaned(CleanableObject obj)
    {
        if (_params.All || _params.Ids.Any(obj.IsIdEqual)) IncrementProgress();
    }
}
