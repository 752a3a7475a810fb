namespace Logic.Level6;

/// <summary>
/// Fades of the foot's layers. A fade is bound to its layer, not to the tool that starts it, so a layer fading when
/// the player moves on to the next step still ends where it should; leaving the level takes the layers with it.
/// </summary>
public static class Level6Fade
{
    public static Tween To(SpriteRenderer layer, float alpha, float seconds) =>
        Tween.To(() => layer.color.a, a => layer.color = layer.color.WithAlpha(a), alpha, seconds).SetLink(layer.gameObject);
}
