/*
 * Pays a currency amount on start and records the payment in the tutorial data. Start looks for
 * the step's key among the granted steps, then finds the balance, adds the amount and stores the
 * key.
 */
using Restorer.App.Common;
using Restorer.Economy.Resources;
using Restorer.Engine.Injection;

namespace Restorer.Progress.Tutorials;

/// <summary>Grants currency when it starts, once per tutorial and element even when its cluster runs again after a restart.</summary>
public sealed class AppendResourceStep : TutorialStep
{
    private readonly AppendResourceData _data;
    private readonly string _grantKey;
    private ResourcesService _resourceService = null!;
    private TutorialDataProvider _dataProvider = null!;

    public AppendResourceStep(TutorialElem config, string tutorialId) : base(config)
    {
        _data = TutorialExtensions.Read<AppendResourceData>(config.StepJSON, "StepJSON");
        // Element 3 of a tutorial with id "intro" gets the key "intro/3"; changing either part
        // makes a paid step count as unpaid.
        _grantKey = GrantKey(tutorialId, config.Index);
    }

    [Inject]
    public void Construct(ResourcesService resourceService, TutorialDataProvider dataProvider)
    {
        _resourceService = resourceService;
        _dataProvider = dataProvider;
    }

    /// <summary>How a paid step is remembered in saved progress.</summary>
    public static string GrantKey(string tutorialId, int elementIndex) => $"{tutorialId}/{elementIndex}";

    public override void Start()
    {
        base.Start();
        var granted = _dataProvider.Data?.GrantedSteps;
        if (granted != null && granted.Contains(_grantKey))
        {
            Log.Default.D($"Tutorial step {_grantKey}: {_data.ResourceType} {_data.Amount} was paid before");
            return;
        }

        var model = _resourceService.GetResource(_data.ResourceType);
        // Completing here keeps the tutorial from waiting on a payment that cannot be made; the
        // key is not recorded.
        if (model == null)
        {
            Log.Default.E($"Tutorial step {_grantKey}: no {_data.ResourceType} balance to add {_data.Amount} to; the step completes");
            Complete();
            return;
        }

        model.Add(_data.Amount);
        // Recorded only after the amount is added. Without loaded data the currency is still
        // granted, but nothing is remembered.
        granted?.Add(_grantKey);
    }
}
