/*
 * Turns splat cleaning events into quest progress. The parameters either take in all splats or
 * name some by id; ValidateParam checks the named ones against the location, GetTarget gives the
 * number to reach, and OnCleaned adds one step per matching splat. Construct must have supplied
 * the services before any of these run.
 */
using Restorer.App.Boot;
using Restorer.Economy.Orders;
using Restorer.Engine.Injection;
using Restorer.World.Splats;

namespace Restorer.Progress.Quests;

/// <summary>Counts splats cleaned: every splat of the location, or the splats it names.</summary>
public sealed class RemoveSplatQuest : Quest
{
    private readonly RemoveSplatParams _params;
    private SplatsService _splatsService = null!;
    private OrdersService _ordersService = null!;

    public RemoveSplatQuest(QuestConfig config, QuestData data) : base(config, data)
    {
        _params = (RemoveSplatParams?)config.Params ?? throw new InvalidOperationException($"Quest {config.Id} ({config.Type}) has no parameters");
        // A missing id list becomes an empty one, so the loops and the length below need no null
        // check.
        _params.Ids ??= Array.Empty<string>();
    }

    [Inject]
    public void Construct(SplatsService splatsService, OrdersService ordersService)
    {
        _splatsService = splatsService;
        _ordersService = ordersService;
    }

    public override void Initialize()
    {
        base.Initialize();
        // A completed quest has nothing left to count, so it does not listen.
        if (State != QuestState.Completed) _splatsService.OnCleaned += OnCleaned;
    }

    public override void CleanUp() => _splatsService.OnCleaned -= OnCleaned;

    protected override void ValidateParam()
    {
        if (_params.All) return;
        foreach (var id in _params.Ids)
            if (!_splatsService.Splats.Any(t => t.IsIdEqual(id)))
                throw new InvalidOperationException("Location does not have Splat with " + id);
    }

    protected override int GetTarget()
    {
        // Three named ids give a target of 3, and an id listed twice counts twice. With All set,
        // the target is the number of splats whose order id equals the current save id.
        if (!_params.All) return _params.Ids.Length;
        var saveId = SaveId();
        return _splatsService.Splats.Count(t => string.Equals(t.Data.OrderId, saveId, StringComparison.Ordinal));
    }

    private string SaveId() => _ordersService.CurrentOrder?.Data.Id ?? GameConst.ShelterLocation;

    private void OnCleaned(Splat splat)
    {
        if (_params.All || _params.Ids.Any(splat.IsIdEqual)) IncrementProgress();
    }
}
