using System.Numerics;
using Restorer.Content.Office;
using Restorer.Economy.Screenshots;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Content.Results;

/// <summary>A framed photo with its caption; the photo itself is a view that fades in when it arrives.</summary>
public static class PhotoFrame
{
    /// <summary>Without a backing the frame can lie over another photo, which shows through until this one fades in.</summary>
    public static ScreenshotView Build(SceneObject parent, string name, RectTransform rect, string captionToken, bool backed = true)
    {
        var frame = parent.Child(name).With(rect);
        if (backed) frame.With(new Image { Sprite = OfficeUi.Panel(18), Type = ImageType.Sliced, Color = OfficeUi.Ink, RaycastTarget = false });
        var group = new CanvasGroup { Alpha = 0f };
        var image = new Image { PreserveAspect = true, RaycastTarget = false };
        var photo = frame.Child("Photo").With(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-16f, -16f) }).With(image).With(group);
        var view = new ScreenshotView { _image = image, _canvasGroup = group };
        photo.With(view);
        photo.SetActive(false);
        if (captionToken.Length > 0)
        {
            // Under the photo in the tree, the caption belongs to the photo and comes and goes with it.
            var tag = photo.Child("Tag")
                .With(OfficeUi.TopLeft(16f, 16f, 150f, 46f))
                .With(new Image { Sprite = OfficeUi.Panel(16), Type = ImageType.Sliced, Color = OfficeUi.Accent, RaycastTarget = false });
            OfficeUi.Translated(tag, "Caption", RectTransform.Stretch(), captionToken, OfficeUi.Bold, 26f, OfficeUi.Ink, TextAnchor.MiddleCenter, autoSize: true);
        }

        return view;
    }
}
