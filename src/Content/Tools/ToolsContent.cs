using Restorer.Content.Textures;
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Economy.Interior;
using Restorer.Engine.Assets;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Engine.Physics;
using Restorer.World.Finders;
using Restorer.World.Player;
using Restorer.World.Tools;

namespace Restorer.Content.Tools;

/// <summary>The hand tools: their types, held templates, grid button template, configuration and the HUD widget.</summary>
public static class ToolsContent
{
    public const string HandsPrefabId = "Tool_Hands";
    public const string MopPrefabId = "Tool_Mop";
    public const string HandsNameToken = "Tool_Hands";
    public const string MopNameToken = "Tool_Mop";
    public const string HandsButtonId = "ToolsGrid_Hands";
    public const string MopButtonId = "ToolsGrid_Mop";

    public static readonly ItemType Hands = new("Hands");
    public static readonly ItemType Mop = new("Mop");

    public static void Register(AssetCatalogue assets)
    {
        assets.AddTemplate(HandsPrefabId, HeldToolTemplates.BuildHands, AssetLabel.Items);
        assets.AddTemplate(MopPrefabId, HeldToolTemplates.BuildMop, AssetLabel.Items);
        assets.AddTemplate(AssetKey.ItemView, ItemViewTemplate.Build);
        // The interior icons join this atlas once they exist; until then it holds the tool icons alone.
        if (!assets.Contains(AssetKey.ItemsIconsAtlas)) assets.AddPaintedAtlas(AssetKey.ItemsIconsAtlas, ToolIcons.BuildAtlas, AssetLabel.Atlas);
    }

    /// <summary>Hands first: the player starts every scene with bare hands.</summary>
    public static ItemsConfiguration Configuration() => new()
    {
        _tools =
        {
            new ItemConfig
            {
                _type = Hands,
                _prefabId = HandsPrefabId,
                _spriteId = ToolIcons.Hands,
                _nameToken = HandsNameToken,
                _buttonId = HandsButtonId,
                _purposeType = ItemPurposeType.Tools,
                _handsTransformSetup = new TransformSetup { _position = Vector3.Zero },
            },
            new ItemConfig
            {
                _type = Mop,
                _prefabId = MopPrefabId,
                _spriteId = ToolIcons.Mop,
                _nameToken = MopNameToken,
                _buttonId = MopButtonId,
                _purposeType = ItemPurposeType.Tools,
                _handsTransformSetup = new TransformSetup { _position = new Vector3(-0.04f, 0.2f, 0.0f) },
            },
        },
    };

    /// <summary>The aiming ray reaches 3.5 m and sees every layer but the ignore-raycast and the held-tool layers.</summary>
    public static RaycastConfiguration Raycast() => new()
    {
        _visibleLayers = ~((1 << Physics.IgnoreRaycastLayer) | (1 << PlayerToolsComponent.HeldToolLayer)),
        _distance = 3.5f,
    };

    /// <summary>The widget in the bottom-right corner of the HUD layer; its grid opens up and to the left.</summary>
    public static ToolsGrid BuildGrid(SceneObject hudLayer)
    {
        var rootRect = RectTransform.Stretch();
        var root = hudLayer.Child("ToolsGrid").With(rootRect);
        var origin = RectTransform.At(new Vector2(1f, 1f), new Vector2(-112f, -112f), new Vector2(ItemViewTemplate.Size, ItemViewTemplate.Size));
        root.Child("Origin").With(origin);
        var grid = new ToolsGrid { _contentRoot = rootRect, _originPoint = origin };
        root.With(grid);
        return grid;
    }
}
