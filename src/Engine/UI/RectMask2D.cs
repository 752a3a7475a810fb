namespace Engine;

/// <summary>Clips the objects below it to its rectangle, for drawing and for the pointer alike. A scroll view's viewport has one.</summary>
public sealed class RectMask2D : MonoBehaviour
{
    private RectTransform? _rectTransform;

    public RectTransform rectTransform => _rectTransform ??= gameObject.GetOrAddComponent<RectTransform>();
}
