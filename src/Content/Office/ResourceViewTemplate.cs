/*
 * Builds the balance pill, either as a template of its own through Build or inside an existing
 * object through Fill, as the orders window does. Both ways share Fill, so a change there shows up
 * in both places.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Economy.Resources;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Content.Office;

/// <summary>The balance widget: a dark pill with the currency's icon and the amount.</summary>
public static class ResourceViewTemplate
{
    public const string Key = AssetKey.UI.ResourceView;
    public static readonly Vector2 Size = new(230f, 64f);

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate(Key).With(RectTransform.At(Vector2.Zero, Vector2.Zero, Size, pivot: Vector2.Zero));
        Fill(root, OfficeUi.Hud, OfficeUi.HudInk);
        return root;
    }

    /// <summary>Adds the widget's pieces and component to <paramref name="root"/>, in the given colours.</summary>
    public static ResourceView Fill(SceneObject root, Color back, Color ink)
    {
        root.With(new Image { Sprite = OfficeUi.Panel(22), Type = ImageType.Sliced, Color = back, RaycastTarget = false });
        var icon = new Image { Color = OfficeUi.Accent, PreserveAspect = true, RaycastTarget = false };
        root.Child("Icon").With(RectTransform.At(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(44f, 44f), pivot: new Vector2(0f, 0.5f))).With(icon);
        var amount = OfficeUi.Label(OfficeUi.Bold, 32f, ink, TextAnchor.MiddleRight);
        amount.AutoSize = true;
        amount.MinSize = 16f;
        amount.MaxSize = 32f;
        // The icon covers x 12 to 56 and the amount 64 to 214 of the 230 wide pill. Large amounts
        // shrink from 32 to 16 to stay within those 150 units.
        root.Child("Amount").With(RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(Size.X - 80f, 48f), pivot: new Vector2(1f, 0.5f))).With(amount);
        var view = new ResourceView { _icon = icon, _text = amount };
        root.With(view);
        return view;
    }
}
