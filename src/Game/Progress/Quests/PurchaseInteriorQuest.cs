using Restorer.App.Common;
using Restorer.Economy.Interior;
using Restorer.Engine.Injection;

namespace Restorer.Progress.Quests;

/// <summary>Waits for one bought item of the named type (compared case-sensitively) to be paid for and placed.</summary>
public sealed class PurchaseInteriorQuest : Quest
{
    private readonly PurchaseInteriorParams _params;
    private IInteriorPurchaseEvents _arrangementService = null!;

    public PurchaseInteriorQuest(QuestConfig config, QuestData data) : base(config, data)
    {
        _params = (PurchaseInteriorParams?)config.Params ?? throw new InvalidOperationException($"Quest {config.Id} ({config.Type}) has no parameters");
    }

    [Inject]
    public void Construct(IInteriorPurchaseEvents arrangementService) => _arrangementService = arrangementService;

    public override void Initialize()
    {
        base.Initialize();
        if (State != QuestState.Completed) _arrangementService.OnPurchaseConfirmed += OnPurchaseConfirmed;
    }

    public override void CleanUp() => _arrangementService.OnPurchaseConfirmed -= OnPurchaseConfirmed;

    /// <summary>The description with {0} filled by the item type's display name; the raw text when it is not a valid format.</summary>
    public override string GetDescription()
    {
        var itemName = Translator.Translate(_params.Id.ToLowerInvariant());
        try
        {
            return string.Format(Description, itemName);
        }
        catch (FormatException)
        {
            Log.Default.W($"Quest {Id} ({Type}) of location '{LocationId}' has a description that is not a valid format: '{Description}'");
            return Description;
        }
    }

    protected override int GetTarget() => 1;

    private void OnPurchaseConfirmed(InteriorItem item)
    {
        if (string.Equals(item.Config.Type.Name, _params.Id, StringComparison.Ordinal)) IncrementProgress();
    }
}
