/*
 * Supplies the two tutorial windows that teach looking and moving. Register gives the catalogue
 * the build methods, and both go through one shared Build, differing only in key, window
 * component, translation tokens and close button id. The result is a template root that carries
 * the window component, with the card as its child.
 */
using System.Numerics;
using Restorer.Content.Office;
using Restorer.Engine.Assets;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Progress.Tutorials;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Content.Tutorials;

/// <summary>The look and movement windows: a card with a title, how to do it with keys and mouse, and a button to try it.</summary>
public static class TutorialWindowTemplates
{
    /// <summary>
    /// One key serves as the catalogue key, the template's name and the window's _id, so the three
    /// always agree.
    /// </summary>
    public const string LookKey = "LookWindow";
    public const string MovementKey = "MovementWindow";
    public const string LookCloseButtonId = "LookWindowClose";
    public const string MovementCloseButtonId = "MovementWindowClose";

    private const float Width = 900f;
    private const float Height = 420f;

    public static void Register(AssetCatalogue assets)
    {
        assets.AddTemplate(LookKey, BuildLook, App.Boot.AssetLabel.Windows);
        assets.AddTemplate(MovementKey, BuildMovement, App.Boot.AssetLabel.Windows);
    }

    public static SceneObject BuildLook() => Build(LookKey, new LookWindow(), "tutorial_look_title", "tutorial_look_text", LookCloseButtonId);

    public static SceneObject BuildMovement()
        => Build(MovementKey, new MovementWindow(), "tutorial_move_title", "tutorial_move_text", MovementCloseButtonId);

    private static SceneObject Build(string key, BaseWindow window, string title, string text, string closeId)
    {
        // Sits on the root and is also handed to the window, so the window can act on the card and
        // its content as one.
        var group = new CanvasGroup();
        var root = SceneObject.CreateTemplate(key).With(RectTransform.Stretch()).With(group);
        // Anchored to the bottom edge: on a layer 1080 high, with a centred pivot, the card spans
        // 580 to 1000, which leaves the middle of the screen clear.
        var panelRect = RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(Width, Height));
        var panel = root.Child("Panel").With(panelRect).With(new Image { Sprite = OfficeUi.Panel(), Type = ImageType.Sliced, Color = OfficeUi.Card });
        // The width leaves 56 on either side, 788 of 900. Down the card's 420, the title takes 34
        // to 104, the text 116 to 276 and the button 305 to 395, so a taller text needs a larger
        // Height.
        OfficeUi.Translated(panel, "Title", OfficeUi.TopLeft(56f, 34f, Width - 112f, 70f), title, OfficeUi.Bold, 50f, OfficeUi.Ink, autoSize: true);
        var body = OfficeUi.Translated(panel, "Text", OfficeUi.TopLeft(56f, 116f, Width - 112f, 160f), text, OfficeUi.Regular, 32f, OfficeUi.Muted, autoSize: true);
        body.Wrap = true;
        body.Alignment = TextAnchor.UpperLeft;
        // The button that invites the player to try is the window's close button, listed in
        // _closeButtons below.
        var (button, close) = OfficeUi.Button(panel, "TryIt", RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(360f, 90f)),
            OfficeUi.Accent, closeId, new BaseButton(), Services.Audio.UISoundType.UI_CloseClick);
        OfficeUi.Translated(button, "Label", RectTransform.Stretch(), "tutorial_try_it", OfficeUi.Bold, 36f, OfficeUi.Ink, TextAnchor.MiddleCenter, autoSize: true);
        window._id = key;
        window._parentType = WindowParentType.OverHud;
        window._canvasGroup = group;
        window._closeButtons = new List<BaseButton> { close };
        root.With(window);
        return root;
    }
}
