using System.Numerics;
using Restorer.App.Common;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.World.Hints;

/// <summary>A hint on the HUD: an icon and a text on a background that is sized to them.</summary>
public sealed class HintView : Behaviour
{
    public Image _icon = null!;
    public Text _text = null!;
    public RectTransform? _visual;
    public RectTransform? _content;
    public Vector2 _padding = new(14f, 0f);

    public void Setup(Sprite? icon, string text)
    {
        _icon.Sprite = icon;
        _text.Value = text;
        ResizeToContent();
    }

    /// <summary>Lays the content out now and gives the background the content's preferred size plus the padding.</summary>
    public void ResizeToContent()
    {
        if (_visual == null || _content == null) return;
        var preferred = Rebuild(_content);
        var size = preferred + _padding;
        // Keep the current anchors: only the part of the size that the anchors do not already span changes.
        var anchorSpan = _visual.Rect.Size - _visual.SizeDelta;
        _visual.SizeDelta = size - anchorSpan;
        _content.GetComponent<LayoutGroup>()?.SetLayout();
    }

    public void Show() => SceneObject.On();

    public void Hide() => SceneObject.Off();

    // A label in a row takes its preferred width, so the row and the background grow with the text.
    private static Vector2 Rebuild(RectTransform content)
    {
        if (content.GetComponent<HorizontalLayoutGroup>() is not { } row)
            return content.GetComponent<Text>() is { } label ? new Vector2(label.PreferredWidth, label.PreferredHeight) : content.Rect.Size;

        var width = row.Padding.Horizontal;
        var height = 0f;
        var count = 0;
        var children = content.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var obj = children[i].SceneObject;
            if (!obj.ActiveSelf || obj.IsDestroyed || obj.GetComponent<RectTransform>() is not { } rect) continue;
            if (obj.GetComponent<Text>() is { } text) rect.SizeDelta = new Vector2(text.PreferredWidth, rect.SizeDelta.Y);
            width += rect.SizeDelta.X;
            height = MathF.Max(height, rect.SizeDelta.Y);
            count++;
        }

        if (count > 1) width += row.Spacing * (count - 1);
        return new Vector2(width, height + row.Padding.Vertical);
    }
}
