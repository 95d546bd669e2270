/*
 * Builds the template of one store tab. The root carries the background and the button, a
 * stretched child carries the empty caption, and StoreTabView receives all three with the colours
 * for its two states.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Content.Office;
using Restorer.Economy.Store;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;

namespace Restorer.Content.Store;

/// <summary>A store tab: a rounded button whose caption the store fills with the category's name.</summary>
public static class StoreTabViewTemplate
{
    public const string Key = AssetKey.InteriorItemsTabView;
    public static readonly Vector2 Size = new(300f, 72f);

    public static SceneObject Build()
    {
        var rect = RectTransform.At(Vector2.Zero, Vector2.Zero, Size, pivot: Vector2.Zero);
        // The punch target is the tab's own rect, so background and caption scale together. No id
        // is set here; the tab configuration has one for each tab.
        var button = new BaseButton { _punchScale = true, _punchTarget = rect };
        var background = new Image { Sprite = OfficeUi.Panel(20), Type = ImageType.Sliced, Color = OfficeUi.Tab };
        var root = SceneObject.CreateTemplate(Key).With(rect).With(background).With(new Button()).With(button);
        var caption = OfficeUi.Label(OfficeUi.Bold, 32f, OfficeUi.Ink, TextAnchor.MiddleCenter);
        caption.AutoSize = true;
        caption.MinSize = 18f;
        caption.MaxSize = 32f;
        caption.RaycastTarget = false;
        root.Child("Label").With(RectTransform.Stretch()).With(caption);
        // _defaultColor equals the background's starting colour, so a new tab looks unselected.
        root.With(new StoreTabView
        {
            _button = button, _background = background, _text = caption, _defaultColor = OfficeUi.Tab, _selectedColor = OfficeUi.Accent,
        });
        return root;
    }
}
