namespace Restorer.Engine.UI;

/// <summary>A component told when the pointer is pressed over its object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
