using Restorer.Economy.Interior;

namespace Restorer.Economy.Store;

/// <summary>One tab of the store: the item category it lists, its caption and its button's id.</summary>
public sealed class StoreTabConfig
{
    public InteriorItemType _interiorItemType;
    public string _nameToken = "";
    public string _buttonId = "";

    public InteriorItemType InteriorItemType => _interiorItemType;
    public string NameToken => _nameToken;
    public string ButtonId => _buttonId;
}
