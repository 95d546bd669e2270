/*
 * Supplies the store's tab configuration and registers its four templates with the asset
 * catalogue.
 */
using Restorer.App.Boot;
using Restorer.Content.Office;
using Restorer.Economy.Interior;
using Restorer.Economy.Store;
using Restorer.Engine.Assets;

namespace Restorer.Content.Store;

/// <summary>The store's tabs, windows, card and tab templates.</summary>
public static class StoreContent
{
    /// <summary>
    /// The braces after _configs add to the list that the configuration already holds, so that list
    /// must exist. None carries the caption token for all items.
    /// </summary>
    public static StoreTabConfiguration Tabs() => new()
    {
        _configs =
        {
            Tab(InteriorItemType.None, "store_tab_all"),
            Tab(InteriorItemType.Furniture, "store_tab_furniture"),
            Tab(InteriorItemType.Decor, "store_tab_decor"),
            Tab(InteriorItemType.Appliances, "store_tab_appliances"),
        },
    };

    public static void Register(AssetCatalogue assets)
    {
        assets.AddTemplate(StoreWindowTemplate.Key, StoreWindowTemplate.Build, AssetLabel.Windows);
        assets.AddTemplate(ItemDetailsWindowTemplate.Key, ItemDetailsWindowTemplate.Build, AssetLabel.Windows);
        // Card and tab are registered without the Windows label, since they are pieces and not
        // windows.
        assets.AddTemplate(InteriorCardViewTemplate.Key, InteriorCardViewTemplate.Build);
        assets.AddTemplate(StoreTabViewTemplate.Key, StoreTabViewTemplate.Build);
    }

    /// <summary>
    /// The id is built from the enum member's name, as in "storeTab_Furniture", so renaming a
    /// member changes its button id.
    /// </summary>
    private static StoreTabConfig Tab(InteriorItemType type, string token)
        => new() { _interiorItemType = type, _nameToken = token, _buttonId = "storeTab_" + type };
}
