using Restorer.App.Boot;
using Restorer.Engine.Assets;

namespace Restorer.Content.UI;

/// <summary>Adds the window templates and the HUD sprites to the catalogue.</summary>
public static class UiContent
{
    public static void Register(AssetCatalogue assets)
    {
        assets.AddTemplate(TestWindowTemplate.Key, TestWindowTemplate.Build, AssetLabel.Windows);
        assets.AddSprite(UiSprites.Crosshair, UiSprites.BuildCrosshair, AssetLabel.SingleSprite);
        assets.AddSprite(UiSprites.HoldBar, UiSprites.BuildHoldBar, AssetLabel.SingleSprite);
    }
}
