using Game.Care.Engine.Hud;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Steps;
using Game.Screens;
using Logic.Global;

namespace Game.Care.Engine.Tools;

/// <summary>
/// Base of every tool a care level hands the player: one scene object per step, made from its template by the step
/// machine. It slides onto the screen, follows the pointer while dragging is allowed, answers the two step
/// notifications and removes itself when the next step starts. Subclasses run the base start-up first.
/// </summary>
public partial class BaseTool : MonoBehaviour
{
    /// <summary>Off-screen point of the last <see cref="MoveIn"/>; moving out returns there.</summary>
    public Vector3 OutsidePos { get; set; }

    /// <summary>On-screen point of the last <see cref="MoveIn"/>.</summary>
    public Vector3 InsidePos { get; set; }

    /// <summary>Offset from the pointer to the tool while <see cref="IsAdsorption"/> is set.</summary>
    public Vector2 dragOffset;

    /// <summary>The running distance checks.</summary>
    protected readonly List<Coroutine> _tasks = new();

    /// <summary>The tool's own skeletal animation, set in its template; the base never touches it.</summary>
    public SkeletonAnimation? mainAnim;

    /// <summary>Drag gain: pointer movement is multiplied by it.</summary>
    public int mouseMoveNum = 1;

    /// <summary>
    /// Where the working end must reach. With it set, the dragged tool's whole drawn picture stays inside the view, not
    /// only its pivot, but for as far as the working end needs to reach this area: for a tool faster than the finger.
    /// </summary>
    public Rect? reachArea;

    public bool IsCanDrag;

    /// <summary>Pinned to the pointer plus <see cref="dragOffset"/> instead of following its movement.</summary>
    public bool IsAdsorption;

    /// <summary>The pointer's world point at the previous drag frame; zero means none yet.</summary>
    protected Vector3 _preMousePos;

    private Transform? _dragTarget;

    /// <summary>The node that moving in, moving out and dragging move: the tool's own node unless a tool says otherwise.</summary>
    public Transform DragTarget
    {
        get => _dragTarget ?? transform;
        set => _dragTarget = value;
    }

    /// <summary>The working end of what is dragged, as its art declares it: the point the distance checks measure.</summary>
    public WorkingEnd? ActiveWorkingEnd => WorkingEnd.Of(DragTarget);

    /// <summary>The node that paints and is measured: the drawn working end's, or the dragged node for art that declares none.</summary>
    public Transform WorkingNode => ActiveWorkingEnd?.transform ?? DragTarget;

    /// <summary>Where the distance checks measure from: the drawn working end, or the dragged node for art that declares none.</summary>
    public Vector3 CheckPoint => ActiveWorkingEnd?.Point ?? DragTarget.position;

    /// <summary>The object kept above the bottom strip while dragging; none disables the rule.</summary>
    public GameObject? MoveToolObj;

    /// <summary>Set once the step has finished; subclasses ignore later input with it.</summary>
    public bool IsFinish;

    /// <summary>Bottom-strip rule: measure and test <see cref="MoveToolObj"/> itself, or <see cref="DragTarget"/> by <see cref="accessToAll"/>.</summary>
    public bool isCurTool = true;

    /// <summary>Bottom-strip extent when the drag target is tested.</summary>
    public BottomStripExtent accessToAll;

    /// <summary>Bottom-strip rule measures by the box collider (true) or the sprite's size (false).</summary>
    public bool isBoxCollider = true;

    /// <summary>Vertical scale for the bottom-strip rule; exactly 1 means not measured yet.</summary>
    public float toolScale = 1;

    /// <summary>The running painting task of each painted surface.</summary>
    protected readonly Dictionary<DrawableExt, Coroutine> _allTaskDrawable = new();

    /// <summary>The paused looping sound of each painted surface.</summary>
    protected readonly Dictionary<DrawableExt, AudioSource> allDrawAudioSource = new();

    /// <summary>The surface of the last painting started to be ended by hand.</summary>
    protected DrawableExt? _drawableExt;

    /// <summary>Start of the step.</summary>
    public virtual void OnInit()
    {
        this.RegHandler(EStep.OnStepFinish, OnStepFinish);
        this.RegHandler(EStep.OnStartNextStep, OnStartNextStep);
        this.RegHandler(EToolSelectEvent.CardSorting, CardSorting);
        DragTarget = transform;
        if (UIMgr.Current.GetUI<LiBaoUI>() is { activeSelf: true })
            EventMgr.Notify(ELiBao.OnBtnBodyClick, (CurRoleIndex, BaseStepMgr.CurStepName));
        if (BaseStepMgr.randomStep == 0)
        {
            BaseStepMgr.randomStep = 2;
            Util.Log($"randomStep:{BaseStepMgr.randomStep}");
        }
    }

    public virtual void OnStartNextStep(ITuple? obj)
    {
        DaoJuDataClass.curNumberOfIntervals += 1;
        Util.Log($"curNumberOfIntervals:{DaoJuDataClass.curNumberOfIntervals}");
        if (ConfigMgr.Ins.ConfigModel.TicketsData.inGameRewardAddStarSwitch)
        {
            if (BaseStepMgr.CurStepIndex != 0) BaseStepMgr.randomStep -= 1;
            if (BaseStepMgr.randomStep == 0)
            {
                if (UIMgr.Current.GetUI<LiBaoUI>() is not { activeSelf: true }) UIMgr.Current.OnOpen<LiBaoUI>();
                BaseStepMgr.randomStep = Util.Random(2, 5);
            }
            Util.Log($"randomStep:{BaseStepMgr.randomStep}");
        }
        UnloadTool();
    }

    public virtual void OnStepFinish(ITuple? obj)
    {
        IsFinish = true;
        EventMgr.Notify(EGameUI.HideProgress);
    }

    public virtual void UnloadTool() => Destroy(gameObject);

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) _preMousePos = Vector3.zero;
        else if (IsCanDrag && Input.GetMouseButton(0)) OnDrag();
        KeepGiftClear();
    }

    /// <summary>How far round the held tool's working end the gift keeps clear, in screen pixels.</summary>
    public const float GiftClearPixels = 140;

    /// <summary>A panel on the screen that the step is played on, besides its outline; the gift keeps clear of it too.</summary>
    protected virtual RectTransform? PlayPanel => null;

    /// <summary>
    /// The gift stands aside while the outline, the step's panel, or the tool held in the player's finger, lies under it.
    /// A step that opens its panel calls it at once, so the gift never takes a press meant for the panel.
    /// </summary>
    protected void KeepGiftClear()
    {
        if (UIMgr.Current.GetUI<LiBaoUI>() is not { activeSelf: true } gift || GameCamera.Current.gameCamera is not { } camera) return;
        bool under = DotLine.Shown is { } area && gift.Covers(OnScreen(camera, area));
        if (!under && PlayPanel is { } panel && panel.gameObject.activeInHierarchy) under = gift.Covers(panel);
        if (!under && IsCanDrag && Input.GetMouseButton(0))
        {
            var end = camera.WorldToScreenPoint(CheckPoint);
            under = gift.Covers(Rect.MinMax(end.x - GiftClearPixels, end.y - GiftClearPixels, end.x + GiftClearPixels, end.y + GiftClearPixels));
        }
        gift.StandAside(under);
    }

    private static Rect OnScreen(Camera camera, Rect world)
    {
        var min = camera.WorldToScreenPoint(new Vector3(world.xMin, world.yMin, 0));
        var max = camera.WorldToScreenPoint(new Vector3(world.xMax, world.yMax, 0));
        return Rect.MinMax(min.x, min.y, max.x, max.y);
    }

    /// <summary>With the themed-card switch on, moves the themed cards of the opening bar to positions 2, 3, ...</summary>
    public virtual void CardSorting(ITuple? obj)
    {
        if (ConfigMgr.Ins.ConfigModel.SJBSwitch != 1) return;
        if (obj is not { Length: > 0 } || obj[0] is not List<SelectCard> cards) return;
        MoveThemedCards(cards, 2);
    }

    /// <summary>Moves the themed cards, in their order, to the row's places from <paramref name="position"/> on.</summary>
    protected static void MoveThemedCards(List<SelectCard> cards, int position)
    {
        foreach (var card in cards)
        {
            var iconName = card.imgIcon?.sprite?.name ?? "";
            if (!iconName.Contains("ty", StringComparison.Ordinal) || iconName.Contains("ty_nv", StringComparison.Ordinal)) continue;
            card.transform.SetSiblingIndex(position++);
        }
    }

    /// <summary>Cards after the first whose tool is stored as unlocked become free in the open bar.</summary>
    public void ChangeIconState(List<Sprite> ToolChangeIcon) => ToolSelectUI.MarkUnlockedCards(ToolChangeIcon);

    /// <summary>The role index of the level being played.</summary>
    protected static int CurRoleIndex => ModuleMgr.Ins.CurModule?.RoleIndex ?? 0;

    /// <summary>
    /// Once <paramref name="entry"/> has played (at once without one) and, after a further <paramref name="pause"/>
    /// in seconds, runs <paramref name="then"/>, if the tool is still there: a step's chain of animations goes on.
    /// </summary>
    protected void AfterAnimation(TrackEntry? entry, Action then, float pause = 0)
    {
        void Next()
        {
            if (!this.IsAlive()) return;
            if (pause > 0) this.After(pause, then);
            else then();
        }
        if (entry is null) Next();
        else entry.Complete += _ => Next();
    }

    /// <summary>Plays a sound of the template once; a template without it stays silent.</summary>
    protected static void PlayOnce(AudioClip? clip, float volume = 1)
    {
        if (clip is not null) AudioMgr.Ins.PlaySound(clip, volume);
    }

    protected override void OnDestroy()
    {
        foreach (var channel in allDrawAudioSource.Values) AudioMgr.Ins.StopSound(channel);
        allDrawAudioSource.Clear();
    }
}
