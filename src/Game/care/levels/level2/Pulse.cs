namespace Logic.Level2;

/// <summary>A marker or button that breathes in and out while it waits to be used, so the eye finds it.</summary>
public sealed class Pulse : MonoBehaviour
{
    public const float Seconds = 0.6f;
    public const float Grow = 1.18f;

    protected override void OnEnable()
    {
        transform.DOKill();
        transform.localScale = Vector3.one;
        transform.DOScale(Grow, Seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject);
    }
}
