namespace Engine.Tests.UI;

/// <summary>Writes down the pointer events it is sent, tagged with its object's name.</summary>
internal sealed class ClickRecorder : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public static readonly List<string> Journal = new();

    public void OnPointerDown(PointerEventData eventData) => Journal.Add("down " + name);
    public void OnPointerUp(PointerEventData eventData) => Journal.Add("up " + name);
    public void OnPointerClick(PointerEventData eventData) => Journal.Add("click " + name);
}
