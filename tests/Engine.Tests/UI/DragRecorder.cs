namespace Engine.Tests.UI;

/// <summary>Writes down, at each drag event it is sent, the object under the pointer then.</summary>
internal sealed class DragRecorder : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> under = new();

    public void OnBeginDrag(PointerEventData eventData) => under.Add(eventData.pointerEnter?.name ?? "-");
    public void OnDrag(PointerEventData eventData) => under.Add(eventData.pointerEnter?.name ?? "-");
    public void OnEndDrag(PointerEventData eventData) => under.Add(eventData.pointerEnter?.name ?? "-");
}
