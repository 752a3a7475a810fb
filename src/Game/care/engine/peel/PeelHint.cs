using Game.Care.Engine.Scenes;
namespace Game.Care.Engine.Peel;

/// <summary>The peeling hint: a hand that slides from <see cref="from"/> to <see cref="to"/> again and again while it shows.</summary>
public sealed class PeelHint : MonoBehaviour
{
    public const float SlideSeconds = 1f;

    public Vector3 from;
    public Vector3 to;

    /// <summary>Slide in world points instead of local ones.</summary>
    public bool inWorld;

    protected override void OnEnable()
    {
        transform.DOKill();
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

    protected override void OnDisable() => transform.DOKill();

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
