using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Economy.Arrangement;
using Restorer.Economy.Interior;
using Restorer.Economy.Resources;
using Restorer.Engine.Injection;
using Restorer.Engine.UI;
using Restorer.Services.Localization;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Economy.Store;

/// <summary>
/// One store item in full with its buy button: buying makes the item and hands it to the arrangement to be
/// placed, which takes the price once the placement is confirmed.
/// </summary>
public sealed class ItemDetailsWindow : BaseWindow
{
    public List<RectTransform> _animationTargets = new();
    public Image _icon = null!;
    public Text _name = null!;
    public ResourceDealButton _button = null!;

    private InteriorItemsConfiguration _configuration = null!;
    private IWindowsService _windows = null!;
    private ISpriteProvider _spriteProvider = null!;
    private InteriorItemsFacade _interiorItems = null!;
    private ItemArrangementService _arrangement = null!;
    private ITranslator _translator = null!;
    private InteriorItemConfig? _itemConfig;
    private bool _listening;

    /// <summary>The item shown, if any.</summary>
    public InteriorItemConfig? ItemConfig => _itemConfig;

    [Inject]
    public void Construct(InteriorItemsConfiguration configuration, IWindowsService windows, ISpriteProvider spriteProvider,
        InteriorItemsFacade interiorItems, ItemArrangementService arrangement, ITranslator translator)
    {
        _configuration = configuration;
        _windows = windows;
        _spriteProvider = spriteProvider;
        _interiorItems = interiorItems;
        _arrangement = arrangement;
        _translator = translator;
    }

    /// <summary>Shows <paramref name="itemType"/>; a type without configuration leaves the window as it was.</summary>
    public void Setup(ItemType itemType)
    {
        var config = _configuration.GetConfigByType(itemType.Name);
        if (config == null)
        {
            Log.Default.W($"The store has no item '{itemType.Name}' to show");
            return;
        }

        _itemConfig = config;
        _name.Value = _translator.Translate(config.NameToken);
        _icon.Sprite = string.IsNullOrEmpty(config.SpriteId) ? null : _spriteProvider.GetSprite(AssetKey.ItemsIconsAtlas, config.SpriteId);
        _button.Redraw(ResourceType.Soft, config.Price);
    }

    public override void Open()
    {
        base.Open();
        if (_listening) return;
        _listening = true;
        _button.OnDeal += ProcessDeal;
    }

    public override void Close()
    {
        base.Close();
        StopListening();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopListening();
    }

    protected override void OpenAnimation(Action callback)
        => WindowTweens.OpenScaleTween(_animationTargets, UseUnscaledTime, callback, 0.3f, 1f);

    protected override void CloseAnimation(Action callback)
        => WindowTweens.CloseScaleTween(_animationTargets, UseUnscaledTime, callback, 1f, 0.3f);

    public void ProcessDeal(DealType dealType, bool success)
    {
        if (!success || _itemConfig is not { } config) return;
        // The item still carried goes back first, so the new one is made and numbered with the old one settled.
        if (_arrangement.Target != null) _arrangement.Cancel();
        var view = _interiorItems.CreateInteriorItemView(config.Type.Name, false);
        if (view == null) return;
        _arrangement.StartReplacing(view, true);
        _windows.CloseAll();
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        _button.OnDeal -= ProcessDeal;
    }
}
