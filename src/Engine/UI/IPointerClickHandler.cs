namespace Restorer.Engine.UI;

/// <summary>A component told when a press that began on its object is released over that same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
