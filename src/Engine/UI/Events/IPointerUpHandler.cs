namespace Engine;

/// <summary>A UI component told when the pointer that went down on it goes up (wherever it is then).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
