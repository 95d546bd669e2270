/*
 * Ties a priced deal to the live balance of one resource model. Redraw must run after injection:
 * it subscribes to the model of the given type, so each balance change re-evaluates whether the
 * button can be pressed. Click checks the balance again before paying, and OnDestroy drops the
 * subscription.
 */
using System.Globalization;
using Restorer.Engine.Injection;
using Restorer.Engine.UI;
using Restorer.Services.Localization;
using Restorer.UI.Buttons;

namespace Restorer.Economy.Resources;

/// <summary>
/// A buy button priced in one currency: it shows the price (or "free"), is interactable only while the balance
/// covers the price, and on a click spends it (unless told to leave that to the deal's handler) and completes the deal.
/// </summary>
public sealed class ResourceDealButton : BaseDealButton
{
    public const string FREE_TOKEN = "free";

    public List<Image> _resourceImages = new();
    public Text? _priceText;
    public bool _spendImmediately = true;

    private ResourcesService _resourceService = null!;
    private ITranslator? _translator;
    private ResourceModel? _resourceModel;
    private float _price;

    public ResourceType Type => _resourceModel?.Type ?? ResourceType.None;

    public float Value => _price;

    [Inject]
    public void Construct(ResourcesService resourceService, ITranslator translator)
    {
        _resourceService = resourceService;
        _translator = translator;
    }

    public void Redraw(ResourceType type, float value)
    {
        // Redrawing with the same type keeps the one existing subscription. A type without a model
        // leaves the field null, so nothing is affordable and the next Redraw looks the type up
        // again.
        if (_resourceModel == null || _resourceModel.Type != type)
        {
            if (_resourceModel != null) _resourceModel.OnChange -= AutoUpdateInteraction;
            _resourceModel = _resourceService.GetResource(type);
            if (_resourceModel != null)
            {
                _resourceModel.OnChange += AutoUpdateInteraction;
                foreach (var image in _resourceImages) image.Sprite = _resourceModel.Sprite;
            }
        }

        _price = value;
        if (_priceText != null)
            _priceText.Value = value == 0f ? _translator?.Translate(FREE_TOKEN) ?? FREE_TOKEN : value.ToString("F", CultureInfo.CurrentCulture);
        AutoUpdateInteraction();
    }

    public override void AutoUpdateInteraction()
    {
        base.AutoUpdateInteraction();
        // An inactive button is skipped here; OnEnable catches up on balance changes made
        // meanwhile.
        if (IsAutoUpdatable && SceneObject.ActiveInHierarchy) SetInteractable(CanAfford());
    }

    public override void Click()
    {
        base.Click();
        AutoUpdateInteraction();
        if (!CanAfford()) return;
        // Spend raises OnChange before it returns: with balance 10 and price 6, the button is
        // re-evaluated against 4 before CompleteDeal runs.
        if (_spendImmediately) _resourceModel!.Spend(_price);
        CompleteDeal();
    }

    protected override void OnEnable()
    {
        if (_resourceModel != null) AutoUpdateInteraction();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_resourceModel != null) _resourceModel.OnChange -= AutoUpdateInteraction;
        _resourceModel = null;
    }

    /// <summary>
    /// A price equal to the balance passes, and without a model even a zero price fails.
    /// </summary>
    private bool CanAfford() => _resourceModel != null && _price <= _resourceModel.Value;
}
