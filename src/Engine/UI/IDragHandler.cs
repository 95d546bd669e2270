namespace Restorer.Engine.UI;

/// <summary>
/// A component that takes a press on its object (or one below it) as a drag once the pointer moves past
/// <see cref="UiInput.DragThreshold"/>; the press then makes no click.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData eventData);

    /// <summary>Every frame the dragging pointer moves; <see cref="PointerEventData.Delta"/> is that frame's move.</summary>
    void OnDrag(PointerEventData eventData);

    void OnEndDrag(PointerEventData eventData);
}
