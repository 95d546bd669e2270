using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Progress.Tutorials;

/// <summary>The frame an accent lays over its button, sized to it with margins.</summary>
public sealed class AccentView : Behaviour
{
    public RectTransform _rectTransform = null!;

    public RectTransform RectTransform => _rectTransform;

    public void ApplySettings(RectTransform target, RectTransform? parent, AccentSettings settings)
    {
        var p = parent;
        for (var i = 0; i < settings.ParentIndex && p != null; i++)
        {
            if (p.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is not { } up) break;
            p = up;
        }

        var size = target.Rect.Size;
        _rectTransform.SizeDelta = new Vector2(size.X + 2f * settings.HorizontalOffset, size.Y + 2f * settings.VerticalOffset);
        // The frame's centre goes to the target's centre, whatever pivot the target has.
        var screen = target.WorldRect;
        _rectTransform.Pivot = new Vector2(0.5f, 0.5f);
        _rectTransform.Position = screen.Position + screen.Size * 0.5f;
        if (p != null) _rectTransform.SetParent(p.Transform, keepWorldPlacement: true);
        _rectTransform.LocalScale = Vector2.One;
    }
}
