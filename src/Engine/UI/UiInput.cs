using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>
/// Routes the pointer to the UI once a frame: it finds the raycast targets under the pointer top-most first
/// (the reverse of draw order), sends presses to the object under the pointer, releases to the object that
/// took the press, and a click only when the release lands on that same object. World interactions ask
/// <see cref="IsPointerOverUI"/> first, so the UI always gets a click before the world does. The wheel goes to the
/// nearest <see cref="IScrollHandler"/> above the top target; a press that moves past <see cref="DragThreshold"/>
/// becomes a drag of the nearest <see cref="IDragHandler"/> above it and makes no click.
/// </summary>
public sealed class UiInput
{
    private readonly SceneManager _scenes;
    private readonly List<(Canvas Canvas, int Index)> _canvases = new();
    private readonly List<UiHit> _hits = new();
    /// <summary>Screen pixels a press must move before it turns into a drag.</summary>
    public const float DragThreshold = 10f;

    private SceneObject? _pressed;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private bool _dragging;
    private Vector2 _pressPosition;
    private Vector2 _lastDragPosition;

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
        if (state.Scroll != Vector2.Zero && hits.Count > 0) Scroll(hits[0].Graphic.SceneObject, state);
        if (state.WentDown) Press(hits, state.Position);
        else if (state.IsDown) Drag(state.Position);
        if (state.WentUp)
        {
            EndDrag(state.Position);
            Release(RaycastAll(state.Position), state.Position);
        }
    }

    /// <summary>Whether a raycast target lies under <paramref name="screenPosition"/> now.</summary>
    public bool IsOverUI(Vector2 screenPosition) => RaycastAll(screenPosition).Count > 0;

    /// <summary>Every raycast target under the point, top-most first. The list is reused by the next call.</summary>
    public IReadOnlyList<UiHit> RaycastAll(Vector2 screenPosition)
    {
        _hits.Clear();
        _canvases.Clear();
        foreach (var scene in _scenes.LoadedScenes) CollectCanvases(scene);
        CollectCanvases(_scenes.PersistentScene);
        _canvases.Sort(static (a, b) => a.Canvas.SortOrder != b.Canvas.SortOrder
            ? a.Canvas.SortOrder.CompareTo(b.Canvas.SortOrder)
            : a.Index.CompareTo(b.Index));
        foreach (var (canvas, _) in _canvases)
            Walk(canvas.SceneObject, canvas.LayoutRect, canvas.Mapping, interactable: true, isCanvas: true, screenPosition, clip: null);
        _canvases.Clear();
        _hits.Reverse();
        return _hits;
    }

    private void Scroll(SceneObject top, PointerState state)
    {
        if (FindUp<IScrollHandler>(top) is not { } target) return;
        var data = new PointerEventData { Position = state.Position, HoveredObject = top, ScrollDelta = state.Scroll };
        foreach (var handler in Handlers<IScrollHandler>(target)) handler.OnScroll(data);
    }

    private void Drag(Vector2 position)
    {
        if (_dragTarget == null || _dragTarget.IsDestroyed) return;
        if (!_dragging)
        {
            if (Vector2.Distance(position, _pressPosition) < DragThreshold) return;
            _dragging = true;
            _clickTarget = null;
            _lastDragPosition = _pressPosition;
            var begin = new PointerEventData { Position = position, PressedObject = _pressed };
            foreach (var handler in Handlers<IDragHandler>(_dragTarget)) handler.OnBeginDrag(begin);
        }

        var delta = position - _lastDragPosition;
        _lastDragPosition = position;
        if (delta == Vector2.Zero) return;
        var data = new PointerEventData { Position = position, PressedObject = _pressed, Delta = delta };
        foreach (var handler in Handlers<IDragHandler>(_dragTarget)) handler.OnDrag(data);
    }

    private void EndDrag(Vector2 position)
    {
        if (_dragging) Drag(position);
        var target = _dragTarget;
        var dragging = _dragging;
        _dragTarget = null;
        _dragging = false;
        if (!dragging || target == null || target.IsDestroyed) return;
        var data = new PointerEventData { Position = position, PressedObject = _pressed };
        foreach (var handler in Handlers<IDragHandler>(target)) handler.OnEndDrag(data);
    }

    private void Press(IReadOnlyList<UiHit> hits, Vector2 position)
    {
        _pressed = null;
        _clickTarget = null;
        _dragTarget = null;
        _dragging = false;
        _pressPosition = position;
        if (hits.Count == 0 || !hits[0].Interactable) return;
        var top = hits[0].Graphic.SceneObject;
        _dragTarget = FindUp<IDragHandler>(top);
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

    private void CollectCanvases(Scene scene)
    {
        foreach (var root in scene.RootObjects) CollectCanvases(root);
    }

    private void CollectCanvases(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        if (obj.GetComponent<Canvas>() is { } canvas)
        {
            if (canvas.Enabled) _canvases.Add((canvas, _canvases.Count));
            return;
        }

        foreach (var child in obj.Transform.Children) CollectCanvases(child.SceneObject);
    }

    // Mirrors the renderer's walk, so what is hit is exactly what is drawn there.
    private void Walk(SceneObject obj, Rect parentRect, UiMapping parentMapping, bool interactable, bool isCanvas, Vector2 point, Rect? clip)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var rect = parentRect;
        var mapping = parentMapping;
        var masks = false;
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
                case RectMask2D { Enabled: true }:
                    masks = true;
                    break;
            }
        }

        if (masks)
        {
            // What the mask hides takes no pointer: a row scrolled out of view cannot be clicked.
            clip = UiClip.Intersect(clip, UiClip.Normalise(mapping.Apply(rect)));
            if (!clip.Value.Contains(point)) return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, RaycastTarget: true } graphic) continue;
            var screen = UiClip.Normalise(mapping.Apply(rect));
            if (screen.Contains(point) && (clip == null || clip.Value.Contains(point))) _hits.Add(new UiHit(graphic, screen, interactable));
            break;
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].SceneObject, rect, mapping, interactable, isCanvas: false, point, clip);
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
