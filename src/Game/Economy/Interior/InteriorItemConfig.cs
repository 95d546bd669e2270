namespace Restorer.Economy.Interior;

/// <summary>One configured interior item kind: its type, template, icon, name, store card and price.</summary>
public sealed class InteriorItemConfig
{
    public ItemType _type = new("");
    public InteriorItemType _interiorType;

    /// <summary>Primary key of the item's template among the assets labelled "Items".</summary>
    public string _prefabId = "";

    /// <summary>The icon's name in the "ItemIconsAtlas".</summary>
    public string _spriteId = "";

    public string _nameToken = "";
    public string _buttonId = "";

    /// <summary>Price in soft currency.</summary>
    public float _price;

    public bool _showInStore = true;

    public ItemType Type => _type;
    public InteriorItemType InteriorType => _interiorType;
    public string PrefabId => _prefabId;
    public string SpriteId => _spriteId;
    public string NameToken => _nameToken;
    public string ButtonId => _buttonId;
    public float Price => _price;
    public bool ShowInStore => _showInStore;
}
