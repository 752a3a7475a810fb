namespace Game.MiniGames.MaoZhan;

/// <summary>The little burst of light when a part is finished: it swells, fades and hides again.</summary>
public sealed class FinishBurst : MonoBehaviour
{
    public const float Seconds = 0.6f;

    public void Play()
    {
        Tween.KillTarget(this);
        var image = GetComponent<Image>();
        transform.localScale = Vector3.one * 0.4f;
        Tween.To(() => 0f, t =>
        {
            transform.localScale = Vector3.one * (0.4f + 0.9f * t);
            if (image is not null) image.color = image.color.WithAlpha(1 - t);
        }, 1, Seconds).SetTarget(this).SetLink(gameObject).OnComplete(() => gameObject.SetActive(false));
    }
}
