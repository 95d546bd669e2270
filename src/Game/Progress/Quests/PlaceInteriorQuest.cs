/*
 * Turns first placements of interior items into quest progress. The base Initialize validates the
 * ids, fixes the target and sets State, so the services must be injected before it; an unfinished
 * quest then follows OnPlaced until CleanUp, which the base class also calls on completion.
 */
using Restorer.App.Boot;
using Restorer.Economy.Interior;
using Restorer.Economy.Orders;
using Restorer.Engine.Injection;

namespace Restorer.Progress.Quests;

/// <summary>Counts interior items placed for the first time: every item of the location, or the items it names.</summary>
public sealed class PlaceInteriorQuest : Quest
{
    private readonly PlaceInteriorParams _params;
    private InteriorItemsService _itemsService = null!;
    private OrdersService _ordersService = null!;

    public PlaceInteriorQuest(QuestConfig config, QuestData data) : base(config, data)
    {
        _params = (PlaceInteriorParams?)config.Params ?? throw new InvalidOperationException($"Quest {config.Id} ({config.Type}) has no parameters");
        // Parameters read from JSON may hold a null list; an empty one lets the loop and the
        // length below work.
        _params.Ids ??= Array.Empty<string>();
    }

    [Inject]
    public void Construct(InteriorItemsService itemsService, OrdersService ordersService)
    {
        _itemsService = itemsService;
        _ordersService = ordersService;
    }

    public override void Initialize()
    {
        base.Initialize();
        if (State != QuestState.Completed) _itemsService.OnPlaced += OnPlaced;
    }

    public override void CleanUp() => _itemsService.OnPlaced -= OnPlaced;

    protected override void ValidateParam()
    {
        if (_params.All) return;
        // A missing id throws out of Initialize before the subscription is made; QuestFactory
        // catches this, logs it and leaves the quest out.
        foreach (var id in _params.Ids)
            if (!_itemsService.Items.Any(i => i.IsIdEqual(id)))
                throw new InvalidOperationException("Location does not have InteriorItem with " + id);
    }

    protected override int GetTarget()
    {
        if (!_params.All) return _params.Ids.Length;
        // Without a current order the shelter's id selects the items. The count is taken once,
        // during Initialize, so items added later do not raise the target.
        var saveId = _ordersService.CurrentOrder?.Data.Id ?? GameConst.ShelterLocation;
        return _itemsService.Items.Count(i => string.Equals(i.Data.OrderId, saveId, StringComparison.Ordinal));
    }

    // Only the first confirmed placement of an item counts; moving it again later does not.
    private void OnPlaced(InteriorItem item)
    {
        if (item.PlacedCounter != 1) return;
        if (_params.All || _params.Ids.Any(item.IsIdEqual)) IncrementProgress();
    }
}
