using Game.Care.Engine.Painting;
using Game.Care.Engine.Peel;
using Game.Care.Engine.Tools;

namespace Game.Care.Engine.ToolBases;

/// <summary>
/// The face-mask step, in one of two ways. A cream mask is painted onto the face with the tool, its progress shown,
/// then peeled off as one sheet on the screen canvas (<see cref="RuShuangMianMo"/>). A sheet mask is dragged onto the
/// face and peeled off in the world, the tool then moving out (<see cref="TieMianMo"/>). A level's tool says how the
/// blemishes leave the face.
/// </summary>
public abstract class BaseMianMoTool : BaseTool
{
    public const float CreamInsideY = -0.35f;
    public const float TriggerDistance = 3;
    public const string OpenAnimation = "open";
    public const string PaintAnimation = "action1";
    public const string IdleAnimation = "idle";
    public const float CreamFlipDuration = 0.5f;
    public const float CreamFlipSensitivity = 1.7f;
    public const float SheetFlipDuration = 0.5f;
    public const float SheetFlipSensitivity = 2.5f;

    /// <summary>The hand hint shown during a peel.</summary>
    public GameObject? slideHande;

    /// <summary>How big the hand's copy on a screen peel is, against its picture's pixels.</summary>
    public const float ScreenHintScale = 1.5f;

    /// <summary>
    /// The peel hint showing now: <see cref="slideHande"/> over a peel in the world, or its copy laid on a peel on the
    /// screen canvas, which covers everything in the world.
    /// </summary>
    public PeelHint? ShownHint { get; private set; }

    private GameObject? _screenHint;

    /// <summary>The sheet mask that is dragged and peeled; its picture is the chosen sheet.</summary>
    public SpriteRenderer? mianMo;

    public AudioClip? soundSiChe;

    /// <summary>Loops while the cream is spread.</summary>
    public AudioClip? soundTuMo;

    private int _progressTimer = -1;

    /// <summary>Removes the blemish layers from the face.</summary>
    protected abstract void ClearFace();

    /// <summary>Where the peeling hint slides, as shares of the peeled page's box: in from its left edge, over the spine.</summary>
    public static readonly Vector2 HintFrom = new(0.1f, 0.35f), HintTo = new(1.1f, 0.35f);

    /// <summary>
    /// Shows the hand hint sliding across the page being peeled, on the page itself: a drag begun off the page leaves
    /// it lying, so a hand shown below it would teach a gesture that does nothing.
    /// </summary>
    private void ShowSlideHand(Bounds page)
    {
        if (slideHande?.GetComponent<PeelHint>() is not { } hint) return;
        hint.inWorld = true;
        hint.from = OnPage(page, HintFrom);
        hint.to = OnPage(page, HintTo);
        slideHande.SetActive(true);
        ShownHint = hint;
    }

    /// <summary>The hand's copy slides on the left page of <paramref name="peel"/>, the same way, drawn over it.</summary>
    private void ShowSlideHandOn(TearOffTool? peel)
    {
        if (peel?.rectNode is not { } pages || slideHande?.GetComponent<SpriteRenderer>()?.sprite is not { } hand) return;
        var copy = UIKit.Icon(slideHande.name, pages, Vector2.zero, hand.rect.size * ScreenHintScale, hand).gameObject;
        copy.SetActive(false);
        var hint = copy.AddComponent<PeelHint>();
        var area = pages.rect;
        var page = new Bounds(new Vector3(area.xMin + area.width / 4, area.center.y, 0), new Vector3(area.width / 2, area.height, 0));
        hint.from = OnPage(page, HintFrom);
        hint.to = OnPage(page, HintTo);
        copy.SetActive(true);
        _screenHint = copy;
        ShownHint = hint;
    }

    private void HideSlideHand()
    {
        slideHande?.SetActive(false);
        if (_screenHint.IsAlive()) Destroy(_screenHint);
        _screenHint = null;
        ShownHint = null;
    }

    private static Vector3 OnPage(Bounds page, Vector2 share) => new(page.min.x + page.size.x * share.x, page.min.y + page.size.y * share.y, 0);

    public override void OnInit()
    {
        base.OnInit();
        _drawableExt = GetComponent<DrawableExt>();
        slideHande?.SetActive(false);
    }

    /// <summary>The cream mask: paint <paramref name="mianmoSR"/> onto the face, then peel it off; the bar tells the share of the win, full at the win.</summary>
    public void RuShuangMianMo(SpriteRenderer mianmoSR)
    {
        if (mainAnim is null || _drawableExt is null)
        {
            Debug.LogError($"{name}: a cream mask needs the tool's animation and its painting surface.");
            return;
        }
        mainAnim.gameObject.SetActive(true);
        MoveToolObj = mainAnim.gameObject;
        isBoxCollider = true;
        isCurTool = false;
        accessToAll = BottomStripExtent.FullHeight;
        toolScale = 1;
        MoveIn(() => Open(mianmoSR), 0.5f, 0, CreamInsideY);
    }

    private void Open(SpriteRenderer mianmoSR)
    {
        var anim = mainAnim!;
        if (!anim.IsValid)
        {
            StartCream(mianmoSR);
            return;
        }
        anim.AnimationState.SetAnimation(0, OpenAnimation, loop: false).Complete += _ => StartCream(mianmoSR);
    }

    private void StartCream(SpriteRenderer mianmoSR)
    {
        if (!this.IsAlive()) return;
        var surface = _drawableExt!;
        _progressTimer = this.Repeat(firstAfter: 0, times: TimerMgr.Endless, every: ProgressInterval, () => EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(Math.Min(1, surface.GetDrawPercent() / surface.finishPercent))));
        StartDrawable(surface, mianmoSR, WorkingNode, soundTuMo, () => OnCreamDone(mianmoSR),
            mouseDownCb: () => Play(PaintAnimation), mouseUpCb: () => Play(IdleAnimation), soundNum: 1);
    }

    private void Play(string animation)
    {
        if (mainAnim is { IsValid: true } anim) anim.AnimationState.SetAnimation(0, animation, loop: true);
    }

    private void OnCreamDone(SpriteRenderer mianmoSR)
    {
        TimerMgr.EndTimer(_progressTimer);
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(1f));
        EventMgr.Notify(EGameUI.HideProgress);
        StartSiRuShuangMianMo(mianmoSR);
    }

    /// <summary>The peel of the cream mask, on the screen canvas.</summary>
    public void StartSiRuShuangMianMo(SpriteRenderer mianmoSR)
    {
        mainAnim?.gameObject.SetActive(false);
        IsCanDrag = false;
        TearOffTool.OnInit(mianmoSR, () =>
        {
            PlayPeelSound();
            HideSlideHand();
            EventMgr.Notify(EStep.OnStepFinish);
        }, null, () =>
        {
            // the peel being set up is the registry's last
            ShowSlideHandOn(TearOffTool._allTearOffTool.LastOrDefault()?.GetComponent<TearOffTool>());
            mianmoSR.gameObject.SetActive(false);
            ClearFace();
        }, CreamFlipDuration, CreamFlipSensitivity, isVibrate: true);
    }

    /// <summary>The sheet mask: bring <see cref="mianMo"/> onto <paramref name="pos"/>, then peel it off.</summary>
    public void TieMianMo(Transform pos)
    {
        if (mianMo is null)
        {
            Debug.LogError($"{name}: a sheet mask needs its sheet.");
            return;
        }
        mianMo.gameObject.SetActive(true);
        DragTarget = mianMo.transform;
        MoveToolObj = mianMo.gameObject;
        StartDistanceCheck(pos, TriggerDistance, () =>
        {
            ClearFace();
            SiMianMo();
        }, isLoadDotline: true, isAutoAdsorption: true);
    }

    /// <summary>The peel of the sheet mask, in the world; the tool moves out once it is off.</summary>
    public void SiMianMo()
    {
        var sheet = mianMo!;
        ShowSlideHand(sheet.bounds);
        TearOffPlus.OnInit(sheet, () =>
        {
            PlayPeelSound();
            MoveOut();
            EventMgr.Notify(EStep.OnStepFinish);
            HideSlideHand();
        }, () => { }, _ => sheet.gameObject.SetActive(false), SheetFlipDuration, SheetFlipSensitivity, isVibrate: true);
    }

    private void PlayPeelSound()
    {
        if (soundSiChe is not null) AudioMgr.Ins.PlaySound(soundSiChe, 1, loop: false);
    }
}
