namespace Engine;

/// <summary>A UI component told when the pointer moves while it is being dragged.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
