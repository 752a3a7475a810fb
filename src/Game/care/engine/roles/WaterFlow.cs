namespace Game.Care.Engine.Roles;

/// <summary>
/// The rinse's water: each time it is switched on it fades in, pours down the view and fades out over the splash's
/// two seconds. It is posed <see cref="PosesPerSecond"/> times a second and its pour shown in steps of half a texel of
/// its picture as it covers the view (a window pixel at 540 x 960): streaks that slide that slowly along their own
/// length look the same, and the screen redraws the sheet on about one frame in three instead of every frame.
/// </summary>
public sealed class WaterFlow : MonoBehaviour
{
    public const float FadeSeconds = 0.4f;
    public const float Seconds = 2f;
    public const float PourDistance = 1.5f;
    public const float PosesPerSecond = 30;

    private SpriteRenderer? _water;
    private float _since;

    protected override void Awake() => _water = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => _since = 0;

    protected override void Update()
    {
        if (_water is null) return;
        _since += Time.deltaTime;
        float pose = MathF.Floor(_since * PosesPerSecond + 1e-3f) / PosesPerSecond;
        float alpha = Mathf.Clamp01(Math.Min(pose / FadeSeconds, (Seconds - pose) / FadeSeconds));
        _water.color = new Color(1, 1, 1, alpha);
        float y = PourDistance * (0.5f - pose / Seconds);
        // rounded toward the middle, so the sheet never slides past its pour and bares an edge of the view
        float step = PourStep(_water);
        transform.localPosition = new Vector3(0, step > 0 ? MathF.Truncate(y / step) * step : y, 0);
    }

    /// <summary>Half a texel of the picture along the pour (its x, laid across the view's height), 0 without a picture.</summary>
    private static float PourStep(SpriteRenderer water) =>
        water.sprite is { } sprite && sprite.rect.width > 0 ? water.size.x / sprite.rect.width / 2 : 0;
}
