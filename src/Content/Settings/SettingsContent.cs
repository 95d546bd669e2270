/*
 * Registers the settings window template and builds the HUD button that opens it. The button's
 * gear is not loaded from an image: Gear gives a distance for a point, and the icon painter takes
 * that function to make the sprite.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Content.Hints;
using Restorer.Engine.Assets;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Widgets;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.Settings;

/// <summary>The settings window template and the HUD button that opens it.</summary>
public static class SettingsContent
{
    public const string OpenButtonId = "OpenSettings";

    private static readonly Color ButtonColour = Color.FromHex("#0B121AB0");
    private static readonly Color GearColour = Color.FromHex("#F7F2E8");

    /// <summary>
    /// Build is passed as a method, not called, so registering makes no window objects here.
    /// </summary>
    public static void Register(AssetCatalogue assets)
        => assets.AddTemplate(SettingsWindowTemplate.Key, SettingsWindowTemplate.Build, AssetLabel.Windows);

    /// <summary>
    /// A gear button in the top-right corner of <paramref name="hudLayer"/>. It is a scene object, so the scene's
    /// scope must inject it (its hierarchy) before it wakes.
    /// </summary>
    public static OpenSettingsWindowButton BuildHudButton(SceneObject hudLayer)
    {
        // Anchor and pivot are both (1, 0), the top-right corner, so the offset sets the button's
        // own corner 32 in from the right and 32 down. The same rect is the punch target.
        var rect = RectTransform.At(new Vector2(1f, 0f), new Vector2(-32f, 32f), new Vector2(88f, 88f), pivot: new Vector2(1f, 0f));
        var button = new OpenSettingsWindowButton { _id = OpenButtonId, _punchScale = true, _punchTarget = rect };
        var root = hudLayer.Child("SettingsButton")
            .With(rect)
            .With(new Image { Sprite = RoundedPanel("SettingsButtonBack", 22), Type = ImageType.Sliced, Color = ButtonColour })
            .With(new Button())
            .With(button);
        root.Child("Gear")
            .With(RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 56f)))
            .With(new Image { Sprite = Icon("Gear", Gear), Color = GearColour, RaycastTarget = false });
        return button;
    }

    private static float Gear(Vector2 p)
    {
        var c = new Vector2(32f);
        var teeth = float.MaxValue;
        // Eight teeth, 45 degrees apart. For i = 0 the direction is (1, 0) and the capsule runs
        // from (48, 32) to (56, 32). It starts 16 from the centre, inside the body's radius of 19,
        // so tooth and body join without a gap.
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            teeth = MathF.Min(teeth, Capsule(p, c + direction * 16f, c + direction * 24f, 5f));
        }

        return Subtract(Union(Circle(p, c, 19f), teeth), Circle(p, c, 8f));
    }
}
