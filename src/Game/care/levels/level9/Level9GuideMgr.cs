namespace Logic.Level9;

/// <summary>
/// The first-play guide: a hand that drags the brush over the photo, then one that circles the first sample area, then
/// one that circles the centre mix area, each with its hint. Each hint ends when the player makes its move; the brush
/// and the palette read the guide's step to hold back moves that do not fit. Once the level has been finished the
/// guide never shows again; leaving early brings it back on the next visit.
/// </summary>
public sealed class Level9GuideMgr : SingletonMono<Level9GuideMgr>
{
    public const string IsFinishGuideKey = "Level9_IsFinishGuide";

    /// <summary>The photo hint's hand goes up and down over the photo's right half, the brush's tip following at its offset.</summary>
    public static readonly Vector3 PhotoHandFrom = new(5.2f, 3.6f, 0);
    public static readonly Vector3 PhotoHandTo = new(5.2f, 6.4f, 0);
    public const float PhotoHandSeconds = 1.5f;

    public const float SampleCircleRadius = 1.5f;
    public const float MixCircleRadius = 0.7f;
    public const float CircleSeconds = 4;
    public const int CircleSubdivisions = 10;

    public GameObject? objGuideImg;
    public Text? txtGuide;
    public Transform? objGuideHand;

    public EGuideStep CurGuideStep { get; set; } = EGuideStep.No;

    private Tween? _handMove;

    public static bool IsFinishGuide
    {
        get => PlayerPrefs.GetInt(IsFinishGuideKey, 0) == 1;
        set => PlayerPrefs.SetInt(IsFinishGuideKey, value ? 1 : 0);
    }

    public bool IsGuide => CurGuideStep is EGuideStep.XiSeGuide or EGuideStep.TuSeGuide or EGuideStep.HunSeGuide;

    /// <summary>True when the scene's guide stands at <paramref name="step"/>.</summary>
    public static bool IsAt(EGuideStep step) => Ins.IsAlive() && Ins!.CurGuideStep == step;

    public void OnInit()
    {
        Show(false);
        if (!IsFinishGuide) PlayXiSeGuide();
    }

    public void PlayXiSeGuide()
    {
        if (CurGuideStep != EGuideStep.No || objGuideHand is not { } hand) return;
        CurGuideStep = EGuideStep.XiSeGuide;
        Show(true, "ID_56");
        hand.position = PhotoHandFrom;
        _handMove = hand.DOMove(PhotoHandTo, PhotoHandSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject)
            .OnUpdate(() =>
            {
                if (!BrushPen.Ins.IsAlive() || BrushPen.Ins!.dragExt is not { } drag) return;
                var at = hand.position + (Vector3)drag.dragOffset;
                BrushPen.Ins.transform.position = new Vector3(at.x, at.y, hand.position.z);
                BrushPen.Ins.UpdateXiSe();
            });
    }

    public void PlayTuSeGuide() => PlayTuSeGuideAround(0);

    public void PlayTuSeGuide1() => PlayTuSeGuideAround(1);

    public void PlayTuSeGuide2() => PlayTuSeGuideAround(2);

    public void PlayTuSeGuide3() => PlayTuSeGuideAround(3);

    private void PlayTuSeGuideAround(int sample)
    {
        if (SePan.Ins is not { } palette || sample >= palette.allXiSeDrawArea.Count) return;
        CurGuideStep = EGuideStep.TuSeGuide;
        if (BrushPen.Ins.IsAlive()) BrushPen.Ins!.CurState = PenState.TuSe;
        Circle(palette.allXiSeDrawArea[sample].transform.position, SampleCircleRadius, "ID_57");
    }

    public void PlayHunSeGuide()
    {
        if (SePan.Ins is not { } palette || palette.allHunSeDrawArea.Count <= 4) return;
        CurGuideStep = EGuideStep.HunSeGuide;
        Circle(palette.allHunSeDrawArea[4].transform.position, MixCircleRadius, "ID_58");
    }

    /// <summary>The hand goes round a closed curve through four points about <paramref name="centre"/>, the brush with it.</summary>
    private void Circle(Vector3 centre, float r, string text)
    {
        if (objGuideHand is not { } hand) return;
        _handMove?.Kill();
        Show(true, text);
        float z = hand.position.z;
        Vector3[] ring = [new(centre.x - r, centre.y, z), new(centre.x, centre.y + r, z), new(centre.x + r, centre.y, z), new(centre.x, centre.y - r, z)];
        hand.position = ring[0];
        _handMove = Tween.To(() => 0f, t =>
            {
                hand.position = CatmullRomLoop(ring, t, CircleSubdivisions);
                if (BrushPen.Ins.IsAlive()) BrushPen.Ins!.transform.position = new Vector3(hand.position.x, hand.position.y, BrushPen.Ins.transform.position.z);
            }, 1f, CircleSeconds).SetEase(Ease.Linear).SetLoops(-1).SetLink(gameObject);
    }

    /// <summary>The point at <paramref name="t"/> (0..1) along a closed Catmull-Rom curve, walked along its subdivided polyline.</summary>
    public static Vector3 CatmullRomLoop(IReadOnlyList<Vector3> points, float t, int subdivisions)
    {
        int n = points.Count, steps = n * subdivisions;
        float at = Math.Clamp(t, 0, 1) * steps;
        int step = Math.Min((int)at, steps - 1);
        Vector3 Point(int k)
        {
            int segment = k / subdivisions % n;
            float s = k % subdivisions / (float)subdivisions;
            var (p0, p1, p2, p3) = (points[(segment + n - 1) % n], points[segment], points[(segment + 1) % n], points[(segment + 2) % n]);
            float s2 = s * s, s3 = s2 * s;
            return 0.5f * (2 * p1 + (p2 - p0) * s + (2 * p0 - 5 * p1 + 4 * p2 - p3) * s2 + (3 * p1 - p0 - 3 * p2 + p3) * s3);
        }
        return Vector3.Lerp(Point(step), Point(step + 1), at - step);
    }

    public void HideGuide()
    {
        CurGuideStep = CurGuideStep switch
        {
            EGuideStep.XiSeGuide => EGuideStep.XiSeFinish,
            EGuideStep.TuSeGuide => EGuideStep.TuSeFinish,
            EGuideStep.HunSeGuide => EGuideStep.HunSeFinish,
            var other => other,
        };
        _handMove?.Kill();
        _handMove = null;
        Show(false);
    }

    /// <summary>
    /// Once the first-play guide is over, a brush pushed against the photo's edge brings back the words that say to
    /// let go and paint the colour onto the palette in circles, without the hand; they go with the brush's release.
    /// </summary>
    public void ShowEdgeWords(bool shown)
    {
        if (IsGuide || objGuideImg is not { } panel || panel.activeSelf == shown) return;
        panel.SetActive(shown);
        if (shown && txtGuide is not null) txtGuide.text = LocalizeMgr.Current.GetLocalizedValue(EdgeWords);
    }

    /// <summary>The guide's words for painting a colour onto the palette.</summary>
    public const string EdgeWords = "ID_57";

    private void Show(bool shown, string? text = null)
    {
        objGuideImg?.SetActive(shown);
        objGuideHand?.gameObject.SetActive(shown);
        if (text is not null && txtGuide is not null) txtGuide.text = LocalizeMgr.Current.GetLocalizedValue(text);
    }
}
