/*
 * Builds the template for one tool button, which ToolsContent registers under AssetKey.ItemView.
 * Build makes the tile, hangs an icon and a name under it, and hands them to an ItemView on the
 * root. The root, the button's punch target and the ItemView share one RectTransform. No tool is
 * chosen here, so the icon has no sprite yet and the name no text.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Content.UI;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.World.Tools;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.Tools;

/// <summary>A tools-grid button: a dark rounded tile with the tool's icon and its name beneath.</summary>
public static class ItemViewTemplate
{
    /// <summary>
    /// Also sizes the grid's origin in ToolsContent.BuildGrid, so a change here resizes both.
    /// </summary>
    public const float Size = 128f;

    private static readonly Color Background = Color.FromHex("#0B121AD0");
    private static readonly Color IconColour = Color.FromHex("#F2B84B");
    private static readonly Color TextColour = Color.FromHex("#F7F2E8");

    public static SceneObject Build()
    {
        var font = Font.Load(HudContent.FontPath("DejaVuSans.ttf"));
        var rect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Size, Size));
        var button = new Restorer.UI.Buttons.BaseButton { _punchScale = true, _punchTarget = rect };
        var root = SceneObject.CreateTemplate(AssetKey.ItemView)
            .With(rect)
            .With(new Image { Sprite = RoundedPanel("ItemViewBack", 22), Type = ImageType.Sliced, Color = Background })
            .With(new Button())
            .With(button);

        var icon = new Image { Color = IconColour, PreserveAspect = true, RaycastTarget = false };
        root.Child("Icon").With(RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0f, -12f), new Vector2(76f, 76f))).With(icon);
        var name = new Text { Font = font, FontSize = 20f, Color = TextColour, Alignment = TextAnchor.MiddleCenter, Wrap = false, RaycastTarget = false };
        // Y grows downward: with centred pivots the icon spans 14 to 90 of the tile's 128 units
        // and the name 97 to 123, which leaves a gap of 7.
        root.Child("Name").With(RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(Size - 8f, 26f))).With(name);

        root.With(new ItemView { _rectTransform = rect, _icon = icon, _nameText = name, _button = button });
        return root;
    }
}
