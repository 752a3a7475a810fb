namespace Engine;

/// <summary>A UI component told when the pointer goes down on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
