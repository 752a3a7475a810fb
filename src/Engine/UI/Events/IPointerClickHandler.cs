namespace Engine;

/// <summary>A UI component told when the pointer goes down and up on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
