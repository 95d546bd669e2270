/*
 * Registers the office builders in the catalogue under their keys; they are passed as methods, not
 * called here. The windows carry the Windows label.
 */
using Restorer.Content.Textures;
using Restorer.Engine.Assets;
using Restorer.App.Boot;

namespace Restorer.Content.Office;

/// <summary>Adds the orders, quest and balance templates and the client photos to the catalogue.</summary>
public static class OfficeContent
{
    public static void Register(AssetCatalogue assets)
    {
        assets.AddTemplate(OrdersWindowTemplate.Key, OrdersWindowTemplate.Build, AssetLabel.Windows);
        assets.AddTemplate(OrderDetailsWindowTemplate.Key, OrderDetailsWindowTemplate.Build, AssetLabel.Windows);
        assets.AddTemplate(QuestWindowTemplate.Key, QuestWindowTemplate.Build, AssetLabel.Windows);
        // The two views have no label, so they are registered by key only.
        assets.AddTemplate(OrderViewTemplate.Key, OrderViewTemplate.Build);
        assets.AddTemplate(ResourceViewTemplate.Key, ResourceViewTemplate.Build);
        // The client portraits go under the OrdersIconsAtlas key.
        assets.AddPaintedAtlas(AssetKey.OrdersIconsAtlas, Orders.ClientPortraits.BuildAtlas, AssetLabel.Atlas);
    }
}
