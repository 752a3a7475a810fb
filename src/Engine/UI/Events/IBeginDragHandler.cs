namespace Engine;

/// <summary>A UI component told when a press on it starts to move further than the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
