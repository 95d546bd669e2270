namespace Restorer.App.Boot;

/// <summary>Keys of single addressed assets. Some values differ from their field names on purpose: stored catalogues use them.</summary>
public static class AssetKey
{
    public const string Player = "Player";
    public const string ItemsIconsAtlas = "ItemIconsAtlas";
    public const string OrdersIconsAtlas = "OrdersIconsAtlas";
    public const string ItemView = "ItemView";
    public const string HintView = "HintView";
    public const string InteriorItemsTabView = "InteriorItemsTabView";
    public const string InteriorCardView = "InteriorCardView";
    public const string MainAtlas = "MainIconsAtlas";
    public const string GridVisual = "GridVisual";
    public const string OrderView = "OrderView";
    public const string ScoreView = "ScoreView";

    /// <summary>Keys of user-interface templates.</summary>
    public static class UI
    {
        public const string LoadingScreen = "LoadingScreen";
        public const string ResourceView = "ResourceView";
    }
}
