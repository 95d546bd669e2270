/*
 * Turns a hint type into a filled-in view on the HUD and tracks it until it is hidden. ShowHint
 * looks up the configuration, takes a view from the factory's pool, places it and records it in
 * the active dictionary; HideHint and HideAll give views back to the pool. That dictionary decides
 * what counts as shown, so views must be released through this class.
 */
using System.Numerics;
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.Engine.UI;
using Restorer.Services.Localization;

namespace Restorer.World.Hints;

/// <summary>Shows at most one hint view per hint type in the HUD's hints container.</summary>
public sealed class HintsService
{
    private readonly HintFactory _factory;
    private readonly ISpriteProvider _spriteProvider;
    private readonly HintsConfiguration _configuration;
    private readonly ITranslator _translator;
    private readonly HintsContainer _container;
    private readonly Dictionary<HintType, HintView> _activeHints = new();

    public HintsService(HintFactory factory, ISpriteProvider spriteProvider, HintsConfiguration configuration,
        ITranslator translator, HintsContainer container)
    {
        _factory = factory;
        _spriteProvider = spriteProvider;
        _configuration = configuration;
        _translator = translator;
        _container = container;
    }

    /// <summary>Shows the hint unless it is shown already; a type without configuration, or no view to show it in, is skipped.</summary>
    public void ShowHint(HintType type)
    {
        if (_activeHints.ContainsKey(type)) return;
        var config = _configuration.GetConfigByType(type);
        if (config == null) return;
        var view = _factory.CreateHint();
        if (view == null) return;

        // A pooled view can still carry the placement of its last use, so its position and scale
        // are reset after it is put under the container.
        view.Transform.SetParent(_container.Container.Transform, false);
        view.Transform.LocalPosition = Vector3.Zero;
        view.Transform.LocalScale = Vector3.One;
        if (view.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
            rect.LocalScale = Vector2.One;
        }

        // Icon and text are resolved at this moment; a hint already on screen keeps its text until
        // it is hidden and shown again.
        view.Setup(_spriteProvider.GetSprite(AssetKey.MainAtlas, config.IconName), _translator.Translate(config.TextToken));
        _activeHints[type] = view;
    }

    public void HideHint(HintType type)
    {
        // Removing the entry first makes a second hide of the same type do nothing, so a view is
        // not released twice.
        if (!_activeHints.Remove(type, out var view)) return;
        _factory.Release(view);
    }

    public void HideAll()
    {
        foreach (var view in _activeHints.Values) _factory.Release(view);
        _activeHints.Clear();
    }
}
