using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;

namespace Restorer.World.Player;

/// <summary>Loads the player template during the warm-up and creates the player of a gameplay scene.</summary>
public sealed class PlayerFactory
{
    private readonly IAssetProvider _assetProvider;
    private readonly IObjectResolver _objectResolver;
    private readonly CharacterConfig? _config;
    private PlayerCharacterView? _prefab;

    public PlayerFactory(IAssetProvider assetProvider, IObjectResolver objectResolver, List<CharacterConfig> characterConfigs)
    {
        _assetProvider = assetProvider;
        _objectResolver = objectResolver;
        _config = characterConfigs.FirstOrDefault(c => c.Type == CharacterType.Player);
    }

    public async Task WarmUpAsync()
    {
        var template = await _assetProvider.LoadAssetAsync<SceneObject>(AssetKey.Player);
        _prefab = template?.GetComponent<PlayerCharacterView>();
        if (_prefab == null) Log.Default.E($"The \"{AssetKey.Player}\" asset has no {nameof(PlayerCharacterView)}");
    }

    /// <summary>The new player, injected and set up; null (with the reason logged) without a template or a player configuration.</summary>
    public PlayerCharacterView? Create()
    {
        if (_prefab == null)
        {
            Log.Default.E($"No player can be created: the \"{AssetKey.Player}\" template is not loaded");
            return null;
        }

        if (_config == null)
        {
            Log.Default.E($"No player can be created: no {nameof(CharacterConfig)} of type {CharacterType.Player} is configured");
            return null;
        }

        var view = _objectResolver.Instantiate(_prefab);
        view.Setup(_config);
        return view;
    }
}
