namespace Engine;

/// <summary>Tweens of a sprite renderer; each has the renderer as its target.</summary>
public static class SpriteRendererTweenExtensions
{
    /// <summary>Fades the renderer's colour to the alpha <paramref name="endValue"/>, keeping its tint.</summary>
    public static Tween DOFade(this SpriteRenderer r, float endValue, float duration) =>
        Tween.To(() => r.color.a, a => r.color = r.color.WithAlpha(a), endValue, duration).SetTarget(r);
}
