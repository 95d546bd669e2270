using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>
/// Routes the pointer to the UI once a frame: it finds the raycast targets under the pointer top-most first
/// (the reverse of draw order), sends presses to the object under the pointer, releases to the object that
/// took the press, and a click only when the release lands on that same object. World interactions ask
/// <see cref="IsPointerOverUI"/> first, so the UI always gets a click before the world does.
/// </summary>
public sealed class UiInput
{
    private readonly SceneManager _scenes;
    private readonly CanvasCollector _canvases = new();
    private readonly List<UiHit> _hits = new();
    private SceneObject? _pressed;
    private SceneObject? _clickTarget;

    public UiInput(SceneManager scenes, IPointerSource? source = null)
    {
        _scenes = scenes;
        Source = source;
    }

    /// <summary>Read every frame; with none the pointer stays still and never presses.</summary>
    public IPointerSource? Source { get; set; }

    /// <summary>The pointer as last read.</summary>
    public PointerState Pointer { get; private set; }

    /// <summary>Whether a raycast target of the UI was under the pointer at the last update.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>The object holding the current press, if any.</summary>
    public SceneObject? PressedObject => _pressed;

    public void Update()
    {
        var state = Source?.Read() ?? Pointer with { WentDown = false, WentUp = false };
        Pointer = state;
        var hits = RaycastAll(state.Position);
        IsPointerOverUI = hits.Count > 0;
        if (state.WentDown) Press(hits, state.Position);
        if (state.WentUp) Release(RaycastAll(state.Position), state.Position);
    }

    /// <summary>Whether a raycast target lies under <paramref name="screenPosition"/> now.</summary>
    public bool IsOverUI(Vector2 screenPosition) => RaycastAll(screenPosition).Count > 0;

    /// <summary>Every raycast target under the point, top-most first. The list is reused by the next call.</summary>
    public IReadOnlyList<UiHit> RaycastAll(Vector2 screenPosition)
    {
        _hits.Clear();
        foreach (var (canvas, _) in _canvases.Collect(_scenes))
            Walk(canvas.SceneObject, canvas.LayoutRect, canvas.Mapping, interactable: true, isCanvas: true, screenPosition);
        _hits.Reverse();
        return _hits;
    }

    private void Press(IReadOnlyList<UiHit> hits, Vector2 position)
    {
        _pressed = null;
        _clickTarget = null;
        if (hits.Count == 0 || !hits[0].Interactable) return;
        var top = hits[0].Graphic.SceneObject;
        _pressed = FindUp<IPointerDownHandler>(top) ?? FindUp<IPointerClickHandler>(top);
        _clickTarget = FindUp<IPointerClickHandler>(top);
        if (_pressed == null) return;
        var data = new PointerEventData { Position = position, PressedObject = _pressed, HoveredObject = top };
        foreach (var handler in Handlers<IPointerDownHandler>(_pressed)) handler.OnPointerDown(data);
    }

    private void Release(IReadOnlyList<UiHit> hits, Vector2 position)
    {
        var pressed = _pressed;
        var clickTarget = _clickTarget;
        _pressed = null;
        _clickTarget = null;
        if (pressed == null) return;
        var top = hits.Count > 0 ? hits[0].Graphic.SceneObject : null;
        var data = new PointerEventData { Position = position, PressedObject = pressed, HoveredObject = top };
        foreach (var handler in Handlers<IPointerUpHandler>(pressed)) handler.OnPointerUp(data);
        if (clickTarget == null || top == null || !hits[0].Interactable) return;
        if (FindUp<IPointerClickHandler>(top) != clickTarget) return;
        foreach (var handler in Handlers<IPointerClickHandler>(clickTarget)) handler.OnPointerClick(data);
    }

    // Mirrors the renderer's walk, so what is hit is exactly what is drawn there.
    private void Walk(SceneObject obj, Rect parentRect, UiMapping parentMapping, bool interactable, bool isCanvas, Vector2 point)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var rect = parentRect;
        var mapping = parentMapping;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group:
                    if (!group.BlocksRaycasts) return;
                    interactable &= group.Interactable;
                    break;
                case RectTransform rectTransform when !isCanvas:
                    rect = rectTransform.CalculateRect(parentRect);
                    mapping = parentMapping.ScaledAbout(rectTransform.PivotPoint(rect), rectTransform.LocalScale);
                    break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, RaycastTarget: true } graphic) continue;
            var screen = Normalise(mapping.Apply(rect));
            if (screen.Contains(point)) _hits.Add(new UiHit(graphic, screen, interactable));
            break;
        }

        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) Walk(children[i].SceneObject, rect, mapping, interactable, isCanvas: false, point);
    }

    // A negative scale flips the rectangle; hit testing wants it the right way round.
    private static Rect Normalise(Rect r)
    {
        var x = r.Width < 0f ? r.X + r.Width : r.X;
        var y = r.Height < 0f ? r.Y + r.Height : r.Y;
        return new Rect(x, y, MathF.Abs(r.Width), MathF.Abs(r.Height));
    }

    private static SceneObject? FindUp<T>(SceneObject from) where T : class
    {
        for (var t = from.Transform; t != null; t = t.Parent)
        {
            foreach (var component in t.SceneObject.Components)
                if (component is T && IsLive(component)) return t.SceneObject;
            if (t.SceneObject.GetComponent<Canvas>() is { IsRoot: true }) return null;
        }

        return null;
    }

    private static List<T> Handlers<T>(SceneObject obj) where T : class
    {
        var result = new List<T>();
        if (obj.IsDestroyed) return result;
        foreach (var component in obj.Components)
            if (component is T handler && IsLive(component)) result.Add(handler);
        return result;
    }

    private static bool IsLive(Component component) => component is not Behaviour behaviour || behaviour.IsActiveAndEnabled;
}
