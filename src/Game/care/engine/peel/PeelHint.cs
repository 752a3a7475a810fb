using Game.Care.Engine.Scenes;
namespace Game.Care.Engine.Peel;

/// <summary>
/// The peeling hint: a hand that slides from <see cref="from"/> to <see cref="to"/> again and again while it shows.
/// A try that leaves the peel lying (the wrong way, or begun off it) brings the hint back at its start, with a pop,
/// so the player sees the one gesture that works again.
/// </summary>
public sealed class PeelHint : MonoBehaviour
{
    public const float SlideSeconds = 1f;

    /// <summary>How much bigger the hand pops up when it shows the way again, and how fast it settles.</summary>
    public const float NudgeGrowth = 1.35f, NudgeSeconds = 0.35f;

    /// <summary>The hints showing now, to be nudged by a missed peel.</summary>
    private static readonly HashSet<PeelHint> Showing = new();

    [SessionReset]
    private static void ResetSession() => Showing.Clear();

    private Vector3 _restScale = Vector3.one;

    public Vector3 from;
    public Vector3 to;

    /// <summary>Slide in world points instead of local ones.</summary>
    public bool inWorld;

    protected override void Awake() => _restScale = transform.localScale;

    protected override void OnEnable()
    {
        Showing.Add(this);
        Slide();
    }

    /// <summary>Every hint showing starts again where the drag must start, popping up to catch the eye.</summary>
    public static void NudgeShowing()
    {
        foreach (var hint in Showing.ToList())
        {
            if (!hint.IsAlive()) continue;
            hint.Slide();
            hint.transform.localScale = hint._restScale * NudgeGrowth;
            hint.transform.DOScale(hint._restScale, NudgeSeconds).SetLink(hint.gameObject);
        }
    }

    private void Slide()
    {
        transform.DOKill();
        transform.localScale = _restScale;
        if (inWorld)
        {
            transform.position = from;
            transform.DOMove(to, SlideSeconds).SetLoops(-1).SetLink(gameObject);
        }
        else
        {
            transform.localPosition = from;
            transform.DOLocalMove(to, SlideSeconds).SetLoops(-1).SetLink(gameObject);
        }
    }

    protected override void OnDisable()
    {
        Showing.Remove(this);
        transform.DOKill();
        transform.localScale = _restScale;
    }

    /// <summary>A hidden <paramref name="hand"/> under <paramref name="parent"/>, drawn above the peels.</summary>
    public static PeelHint Create(Transform parent, Sprite hand, Vector3 from, Vector3 to)
    {
        var hint = LevelSceneKit.Place("Hand", hand, parent, from, 30).gameObject.AddComponent<PeelHint>();
        hint.from = from;
        hint.to = to;
        hint.gameObject.SetActive(false);
        return hint;
    }
}
