using Restorer.Economy.Interior;

namespace Restorer.World.Tools;

/// <summary>One hand tool: its type, held template, icon, name, tools-grid button and placement in hand.</summary>
public sealed class ItemConfig
{
    public ItemType _type = null!;

    /// <summary>Asset key of the held-tool template.</summary>
    public string _prefabId = "";

    /// <summary>Sprite name in the item icon atlas.</summary>
    public string _spriteId = "";

    public string _nameToken = "";
    public string _buttonId = "";
    public ItemPurposeType _purposeType = ItemPurposeType.Tools;
    public TransformSetup _handsTransformSetup = new();

    public ItemType Type => _type;
    public string PrefabId => _prefabId;
    public string SpriteId => _spriteId;
    public string NameToken => _nameToken;
    public string ButtonId => _buttonId;
    public ItemPurposeType PurposeType => _purposeType;
    public TransformSetup HandsTransformSetup => _handsTransformSetup;
}
