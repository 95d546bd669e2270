using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>
/// Draws every active root canvas of the loaded scenes and the persistent scene through a backend: canvases in
/// ascending sort order (ties in scene order), each hierarchy depth first with children after their parents.
/// Inactive objects, disabled graphics and fully transparent groups are skipped. A <see cref="RectMask2D"/> clips
/// its children to its rectangle (nested masks intersect); an enabled <see cref="Outline"/> draws beneath its graphics.
/// </summary>
public sealed class UiRenderer
{
    private readonly IUiBackend _backend;
    private readonly TurnedUiBackend _turned;
    private readonly CanvasCollector _canvases = new();

    public UiRenderer(IUiBackend backend)
    {
        _backend = backend;
        _turned = new TurnedUiBackend(backend);
    }

    public void Draw(SceneManager scenes, int screenWidth, int screenHeight)
    {
        foreach (var (canvas, _) in _canvases.Collect(scenes)) DrawCanvas(canvas, screenWidth, screenHeight);
    }

    /// <summary>Draws one canvas's hierarchy for a screen of the given size.</summary>
    public void DrawCanvas(Canvas canvas, int screenWidth, int screenHeight)
    {
        canvas.SetScreenSize(screenWidth, screenHeight);
        DrawObject(canvas.SceneObject, canvas.LayoutRect, canvas.Mapping, 1f, isCanvas: true, clip: null, Matrix3x2.Identity, 0f);
    }

    private void DrawObject(SceneObject obj, Rect parentRect, UiMapping parentMapping, float parentAlpha, bool isCanvas, Rect? clip,
        Matrix3x2 turn, float degrees)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var alpha = parentAlpha;
        var rect = parentRect;
        var mapping = parentMapping;
        Outline? outline = null;
        var masks = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group:
                    alpha *= group.Alpha;
                    break;
                case RectTransform rectTransform when !isCanvas:
                    rect = rectTransform.CalculateRect(parentRect);
                    mapping = parentMapping.ScaledAbout(rectTransform.PivotPoint(rect), rectTransform.LocalScale);
                    if (rectTransform.Rotation != 0f)
                    {
                        // Counter-clockwise on a y-down screen is a negative (clockwise) screen angle.
                        var clockwise = -rectTransform.Rotation;
                        var pivot = mapping.Apply(rectTransform.PivotPoint(rect));
                        turn = Matrix3x2.CreateRotation(clockwise * MathF.PI / 180f, pivot) * turn;
                        degrees += clockwise;
                    }

                    break;
                case Outline { Enabled: true } effect:
                    outline = effect;
                    break;
                case RectMask2D { Enabled: true }:
                    masks = true;
                    break;
            }
        }

        if (alpha <= 0f) return;
        if (masks)
        {
            var own = UiClip.Intersect(clip, UiClip.Normalise(mapping.Apply(rect)));
            if (own.Width <= 0f || own.Height <= 0f) return;
            clip = own;
            _backend.PushClip(own);
        }

        var backend = _backend;
        if (degrees != 0f)
        {
            _turned.Set(turn, degrees);
            backend = _turned;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } graphic) continue;
            if (outline != null) graphic.DrawOutline(backend, rect, mapping, alpha, outline);
            graphic.Draw(backend, rect, mapping, alpha);
        }

        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) DrawObject(children[i].SceneObject, rect, mapping, alpha, isCanvas: false, clip, turn, degrees);
        if (masks) _backend.PopClip();
    }
}
