namespace Logic.Level8;

/// <summary>
/// The dirty-water marks fading while the drying is held: each held frame starts a fade of their alpha from where it
/// is toward clear, as before, but the alpha is shown only once it has moved a <see cref="Step"/> from the one on
/// screen. The marks cover about 40 % of the screen through the carpet's masked layers; most held frames fade them
/// by a fraction of that step, and they then leave the marks, and the layers over them, as they were on the screen.
/// </summary>
public sealed class MarksFade : MonoBehaviour
{
    /// <summary>Four 8-bit alpha steps: the marks' own texels are at most 55 % opaque, so a pixel moves by two of its 255 steps at most.</summary>
    public const float Step = 4 / 255f;

    private SpriteRenderer? _marks;
    private float _exact, _shown = float.NaN;

    /// <summary>The marks' alpha as tweened, which the one on screen follows within a step.</summary>
    public float Exact => Current();

    /// <summary>Fades <paramref name="marks"/> from where they are to clear over <paramref name="seconds"/>, while <paramref name="link"/> lives.</summary>
    public static Tween Out(SpriteRenderer marks, float seconds, GameObject link)
    {
        var fade = marks.GetComponent<MarksFade>() ?? marks.gameObject.AddComponent<MarksFade>();
        fade._marks = marks;
        return Tween.To(fade.Current, fade.Fade, 0, seconds).SetLink(link);
    }

    // an alpha set on the marks by anyone else (a finished fade makes them opaque again) is where the fade goes on from
    private float Current() => _marks is { } m && m.color.a == _shown ? _exact : _marks?.color.a ?? 0;

    private void Fade(float alpha)
    {
        if (_marks is not { } m) return;
        if (m.color.a != _shown) _shown = m.color.a;
        _exact = alpha;
    }

    // after every fade of the frame has moved the alpha: the screen takes it once it is a step away, and clear at once
    protected override void LateUpdate()
    {
        if (_marks is not { } m) return;
        if (m.color.a != _shown)
        {
            _shown = _exact = m.color.a;
            return;
        }
        if (MathF.Abs(_exact - _shown) < Step && _exact > 0) return;
        m.color = m.color.WithAlpha(_exact);
        _shown = _exact;
    }
}
