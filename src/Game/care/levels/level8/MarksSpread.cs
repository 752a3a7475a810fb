namespace Logic.Level8;

/// <summary>
/// The dirty-water marks spreading while the rinse is held: each held frame tweens their scale on toward the goal, as
/// before, but the scale is shown only once it has moved a <see cref="Step"/> from the one on screen. The marks' rings
/// lie at most about 550 reference pixels from the layer's middle, so a step moves the farthest by about four of them,
/// two pixels of a 540 x 960 window, and most by one; the held frames between, three in four at the spread's start
/// and more later, leave the marks, and the carpet's layers drawn under and over them (a third of the screen), as
/// they were on the screen.
/// </summary>
public sealed class MarksSpread : MonoBehaviour
{
    public const float Step = 1 / 128f;

    private Vector3 _exact, _shown;
    private bool _showExact;

    /// <summary>The marks' scale as tweened, which the one on screen follows within a step.</summary>
    public Vector3 Exact => Current();

    /// <summary>Tweens the marks' scale from where it is toward <paramref name="scale"/> over <paramref name="seconds"/>, while <paramref name="link"/> lives.</summary>
    public static Tween Toward(GameObject marks, float scale, float seconds, GameObject link)
    {
        var spread = marks.GetComponent<MarksSpread>() ?? marks.AddComponent<MarksSpread>();
        var goal = new Vector3(scale, scale, scale);
        return Tween.To(spread.Current, spread.Spread, goal, seconds).SetTarget(marks.transform).SetLink(link)
            .OnComplete(() => spread._showExact = true);
    }

    // a scale set on the transform by anyone else (the drying resets it) is where the spread goes on from
    private Vector3 Current() => transform.localScale == _shown ? _exact : transform.localScale;

    private void Spread(Vector3 scale)
    {
        if (transform.localScale != _shown) _shown = transform.localScale;
        _exact = scale;
    }

    // after every tween of the frame has moved the spread: the screen takes it once it is a step away
    protected override void LateUpdate()
    {
        if (transform.localScale != _shown)
        {
            _shown = _exact = transform.localScale;
            return;
        }
        bool near = MathF.Abs(_exact.x - _shown.x) < Step && MathF.Abs(_exact.y - _shown.y) < Step;
        if (near && !_showExact) return;
        _showExact = false;
        transform.localScale = _shown = _exact;
    }
}
