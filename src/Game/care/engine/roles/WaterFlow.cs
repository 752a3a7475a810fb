namespace Game.Care.Engine.Roles;

/// <summary>The rinse's water: each time it is switched on it fades in, pours down the view and fades out over the splash's two seconds.</summary>
public sealed class WaterFlow : MonoBehaviour
{
    public const float FadeSeconds = 0.4f;
    public const float Seconds = 2f;
    public const float PourDistance = 1.5f;

    private SpriteRenderer? _water;
    private float _since;

    protected override void Awake() => _water = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => _since = 0;

    protected override void Update()
    {
        if (_water is null) return;
        _since += Time.deltaTime;
        float alpha = Mathf.Clamp01(Math.Min(_since / FadeSeconds, (Seconds - _since) / FadeSeconds));
        _water.color = new Color(1, 1, 1, alpha);
        transform.localPosition = new Vector3(0, PourDistance * (0.5f - _since / Seconds), 0);
    }
}
