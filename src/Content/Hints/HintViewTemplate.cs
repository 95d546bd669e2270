/*
 * Builds the scene template for one on-screen hint. Build works from the outside in: a sliced
 * panel as the root, a stretched "Content" row inside it, then an icon and a text as the row's
 * children. It keeps a reference to each part and hands them to a HintView added at the end, so
 * that component has its parts without searching the tree. HintsContent registers Build under
 * AssetKey.HintView.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Content.UI;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.World.Hints;

namespace Restorer.Content.Hints;

/// <summary>The hint view: a dark rounded tag under the crosshair with a white icon and a line of text.</summary>
public static class HintViewTemplate
{
    public const float Height = 64f;
    /// <summary>
    /// The row's 12 pixels of padding above and below leave 64 - 24 = 40 of Height, which is this
    /// size, so change the three together.
    /// </summary>
    public const float IconSize = 40f;

    private static readonly Color Background = Color.FromHex("#0B121AC8");
    private static readonly Color TextColour = Color.FromHex("#F7F2E8");
    private static readonly Color IconColour = Color.FromHex("#F2B84B");

    public static SceneObject Build()
    {
        var font = Font.Load(HudContent.FontPath("DejaVuSans.ttf"));
        var visual = RectTransform.At(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(320f, Height), pivot: new Vector2(0.5f, 0f));
        // Radius 16 gives a 36 pixel sprite with 17 pixel borders, so slicing stretches only the
        // middle 2 pixels.
        var root = SceneObject.CreateTemplate(AssetKey.HintView)
            .With(visual)
            .With(new Image { Sprite = IconPainter.RoundedPanel("HintBackground", 16), Type = ImageType.Sliced, Color = Background, RaycastTarget = false });

        var content = RectTransform.Stretch();
        var row = root.Child("Content")
            .With(content)
            .With(new HorizontalLayoutGroup { Padding = new RectOffset(14f, 14f, 12f, 12f), Spacing = 12f, ChildAlignment = TextAnchor.MiddleCenter });

        var icon = new Image { Color = IconColour, PreserveAspect = true, RaycastTarget = false };
        row.Child("Icon").With(RectTransform.At(Vector2.Zero, Vector2.Zero, new Vector2(IconSize, IconSize))).With(icon);
        var text = new Text { Font = font, FontSize = 28f, Color = TextColour, Alignment = TextAnchor.MiddleLeft, Wrap = false, RaycastTarget = false };
        row.Child("Text").With(RectTransform.At(Vector2.Zero, Vector2.Zero, new Vector2(200f, IconSize))).With(text);

        root.With(new HintView { _icon = icon, _text = text, _visual = visual, _content = content });
        return root;
    }
}
