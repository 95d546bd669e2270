namespace Restorer.Engine.UI;

/// <summary>A component told when the wheel turns over its object or one below it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
