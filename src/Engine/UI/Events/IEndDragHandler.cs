namespace Engine;

/// <summary>A UI component told when the pointer that dragged it goes up.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
