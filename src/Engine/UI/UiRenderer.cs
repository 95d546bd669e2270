using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>
/// Draws every active root canvas of the loaded scenes and the persistent scene through a backend: canvases in
/// ascending sort order (ties in scene order), each hierarchy depth first with children after their parents.
/// Inactive objects, disabled graphics and fully transparent groups are skipped.
/// </summary>
public sealed class UiRenderer
{
    private readonly IUiBackend _backend;
    private readonly CanvasCollector _canvases = new();

    public UiRenderer(IUiBackend backend)
    {
        _backend = backend;
    }

    public void Draw(SceneManager scenes, int screenWidth, int screenHeight)
    {
        foreach (var (canvas, _) in _canvases.Collect(scenes)) DrawCanvas(canvas, screenWidth, screenHeight);
    }

    /// <summary>Draws one canvas's hierarchy for a screen of the given size.</summary>
    public void DrawCanvas(Canvas canvas, int screenWidth, int screenHeight)
    {
        canvas.SetScreenSize(screenWidth, screenHeight);
        DrawObject(canvas.SceneObject, canvas.LayoutRect, canvas.Mapping, 1f, isCanvas: true);
    }

    private void DrawObject(SceneObject obj, Rect parentRect, UiMapping parentMapping, float parentAlpha, bool isCanvas)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var alpha = parentAlpha;
        var rect = parentRect;
        var mapping = parentMapping;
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
                    break;
            }
        }

        if (alpha <= 0f) return;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true } graphic)
                graphic.Draw(_backend, rect, mapping, alpha);

        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) DrawObject(children[i].SceneObject, rect, mapping, alpha, isCanvas: false);
    }
}
