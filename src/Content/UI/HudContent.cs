/*
 * Assembles the HUD canvas of a scene and returns the components that other code needs. Build
 * nests a safe area in the canvas, adds four layers through Layer from back to front, then puts
 * the crosshair and hold bar on the second. The layers go into a WindowsSetupContainer, which is
 * attached to the canvas with the other two components.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Widgets;
using Restorer.UI.Windows;

namespace Restorer.Content.UI;

/// <summary>
/// The HUD canvas of a gameplay scene: a safe area holding the four window layers in draw order, with the
/// crosshair and the hold bar on the HUD layer beneath any HUD window.
/// </summary>
public static class HudContent
{
    /// <summary>Above the world, below the loading screen.</summary>
    public const int SortOrder = 10;

    private static readonly Color BarFill = Color.FromHex("#F2B84B");

    public static HudObjects Build(SceneObject parent)
    {
        var canvas = parent.Child("HUD")
            .With(new Canvas { SortOrder = SortOrder })
            .With(new CanvasScaler { ReferenceResolution = new Vector2(1920f, 1080f), MatchWidthOrHeight = 0.5f });

        var safeRect = RectTransform.Stretch();
        var safeArea = canvas.Child("SafeArea").With(safeRect).With(new SafeAreaUI { _rectTransform = safeRect });

        // Creation order is drawing order here, so moving one of these lines changes which windows
        // cover which.
        var underHud = Layer(safeArea, "UnderHud");
        var hud = Layer(safeArea, "Hud");
        var overHud = Layer(safeArea, "OverHud");
        var overUI = Layer(safeArea, "OverUI");

        var crosshairRect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(32f, 32f));
        // Added while the layer is still empty, so windows put there later are drawn over it.
        // Ignoring raycasts keeps it from blocking clicks in mid-screen.
        hud.SceneObject.Child("Crosshair")
            .With(crosshairRect)
            .With(new Image { Sprite = UiSprites.BuildCrosshair(), Color = new Color(1f, 1f, 1f, 0.85f), RaycastTarget = false });
        var crosshair = new CrosshairProvider { _rectTransform = crosshairRect };

        // A fill amount of 0 makes the bar invisible until the HoldingInteractionBar raises it.
        var fill = new Image { Sprite = UiSprites.BuildHoldBar(), Color = BarFill, Type = ImageType.Filled, FillAmount = 0f, RaycastTarget = false };
        hud.SceneObject.Child("HoldBar")
            .With(RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(240f, 18f)))
            .With(fill);
        var bar = new HoldingInteractionBar { _image = fill };

        var setup = new WindowsSetupContainer { _underHudRoot = underHud, _hudRoot = hud, _overHudRoot = overHud, _overUI = overUI };
        canvas.With(setup).With(crosshair).With(bar);
        return new HudObjects(setup, crosshair, bar);
    }

    /// <summary>
    /// Starts from the program's own folder, so fonts are found whatever the working directory is.
    /// </summary>
    internal static string FontPath(string file) => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file);

    /// <summary>
    /// The same rect goes to the object and its WindowParentCanvas, so the component refers to the
    /// layer's real area.
    /// </summary>
    private static WindowParentCanvas Layer(SceneObject parent, string name)
    {
        var rect = RectTransform.Stretch();
        var layer = new WindowParentCanvas { _rectTransform = rect };
        parent.Child(name).With(rect).With(layer);
        return layer;
    }
}
