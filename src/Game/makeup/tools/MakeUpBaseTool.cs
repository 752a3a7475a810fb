using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Logic.Global;

namespace Game.MakeUp.Tools;

/// <summary>
/// Base of the tool of every make-up step. It keeps the care tool's dragging, moving and painting, but no care step
/// machine runs it: its card bar does. The bar shows one card per layer of the step (card i is layer i), marks the
/// cards the task asks for, keeps the cards bought earlier free and applies the card picked last again.
/// <para>
/// What a tool adds: its <see cref="OnInit"/> sets <see cref="stepName"/>, calls this one and then
/// <see cref="OpenCards"/>. Its <see cref="OnCardSelected"/> starts with <see cref="RecordPick"/> and applies the
/// card; a painting tool uses <see cref="StartPainting"/> and <see cref="FocusTo"/>, and calls
/// <see cref="OnStepFinish()"/> once the card is on her, which saves it and scores the step. A tool that shows
/// something of its own extends <see cref="UnloadTool"/> to take it away. Decorations take cards off again
/// (<see cref="CanTakeOff"/>, <see cref="OnCardCancel"/>), wait <see cref="ReplayDelay"/> before the last pick is
/// applied again and keep a shorter saved record (<see cref="SaveBufferLength"/>).
/// </para>
/// </summary>
public abstract class MakeUpBaseTool : BaseTool
{
    /// <summary>The length of a step's saved record of bought cards.</summary>
    public const int DefaultSaveBufferLength = 999;

    public const string PaintAnimation = "action1", IdleAnimation = "idle";

    /// <summary>Where the camera goes back to when a step finishes: her whole face.</summary>
    public static readonly Vector2 FaceView = new(0, 6.5f);

    public const float FaceViewSize = 15, FaceViewSeconds = 0.5f;

    /// <summary>The card icons of the step, card i showing layer i.</summary>
    protected readonly List<Sprite> _allIcon = [];

    /// <summary>The step's name, as the saved records of its picks know it.</summary>
    protected string stepName = "";

    private PickedCards? _selectCard;

    /// <summary>The tool's own painting surface, from its template; none for the tools that do not paint.</summary>
    protected DrawableExt? drawableExt;

    public IReadOnlyList<Sprite> AllIcon => _allIcon;

    public string StepName => stepName;

    /// <summary>The card picked last.</summary>
    public int TempSelectIndex { get; protected set; }

    /// <summary>The cards bought in this step for this client, restored ones included.</summary>
    public PickedCards selectCard => _selectCard ??= new PickedCards(SaveBufferLength);

    protected virtual int SaveBufferLength => DefaultSaveBufferLength;

    /// <summary>Whether tapping the selected card takes it off again.</summary>
    protected virtual bool CanTakeOff => false;

    /// <summary>How long after the bar has opened the last pick is applied again, in seconds.</summary>
    protected virtual float ReplayDelay => 0;

    protected static RoleLayerMode? _roleLayer => StepMgr.Ins.RoleLayer;

    protected static string RoleName => StepMgr.Ins.RoleName;

    /// <summary>The card on her in this step, the one her restored make-up shows; -1 for none.</summary>
    public int MakeUpIndex
    {
        get => ProgressMgr.Ins.GetMakeUpIndex(RoleName, StepMgr.Ins.CurStepName);
        set => ProgressMgr.Ins.SetMakeUpIndex(RoleName, StepMgr.Ins.CurStepName, value);
    }

    /// <summary>No care step machine, gift or progress bar: only the card order is heard.</summary>
    public override void OnInit()
    {
        DragTarget = transform;
        drawableExt = GetComponent<DrawableExt>();
        this.RegHandler(EToolSelectEvent.CardSorting, CardSorting);
    }

    /// <summary>
    /// With the theme switch on, the theme cards follow the first two cards. The places count among the cards, not
    /// the bar's hidden card template before them; the cards keep their indexes, so each still applies its own layer.
    /// </summary>
    public override void CardSorting(ITuple? obj)
    {
        if (ConfigMgr.Ins.ConfigModel.SJBSwitch != 1) return;
        if (obj is not { Length: > 0 } || obj[0] is not List<SelectCard> { Count: > 0 } cards) return;
        MoveThemedCards(cards, cards[0].transform.GetSiblingIndex() + 2);
    }

    public override void UnloadTool()
    {
        base.UnloadTool();
        DotLine.Unload();
    }

    /// <summary>How far left of the step strip a held tool's working end stays, in screen pixels.</summary>
    public const float StripClearPixels = 20;

    private static readonly Vector3[] StripCorners = new Vector3[4];

    /// <summary>The held tool's working end stays left of the step strip: under it the tool would be lost from sight.</summary>
    public override void OnDrag()
    {
        base.OnDrag();
        if (UIMgr.Current.GetUI<StepSelectUI>() is not { activeSelf: true } steps || GameCamera.Current.gameCamera is not { } camera) return;
        steps.strip.GetWorldCorners(StripCorners);
        float edge = camera.ScreenToWorldPoint(new Vector3(StripCorners[0].x - StripClearPixels, 0, 0)).x;
        float over = CheckPoint.x - edge;
        if (over > 0) DragTarget.position -= new Vector3(over, 0, 0);
    }

    /// <summary>The bar's pick. A tool records it first (<see cref="RecordPick"/>), then applies the card.</summary>
    protected abstract void OnCardSelected(Sprite sprite);

    /// <summary>The bar's take-off of the selected card, for the tools that <see cref="CanTakeOff"/>.</summary>
    protected virtual void OnCardCancel(Sprite sprite) { }

    /// <summary>The layers of the step, one per card.</summary>
    public List<SpriteRenderer> GetTargetSr() =>
        _roleLayer is { } layers ? LayersOf(layers, StepMgr.Ins.CurStepName) : [];

    public static List<SpriteRenderer> LayersOf(RoleLayerMode layers, string step) => step switch
    {
        StepMgr.YanYing => layers.banzhengyanyingLeftSR,
        StepMgr.YanXian => layers.banzhengyanxianLeftSR,
        StepMgr.HuaMei => layers.huameiLeftSR,
        StepMgr.JiaJieMao => layers.shangbanzhengjmLeftSR,
        StepMgr.KouHong => layers.kouhongSR,
        StepMgr.SaiHong => layers.saihongSR,
        StepMgr.MeiTong => layers.meitongLeftSR,
        StepMgr.MianWen => layers.mianWenList,
        StepMgr.TouFa => layers.toufaSR,
        StepMgr.TouShi => layers.toushiSR,
        StepMgr.ErHuan => layers.erhuanSR,
        StepMgr.XiangLian => layers.xianglianSR,
        StepMgr.YanJing => layers.yanjingSR,
        StepMgr.YiFu => layers.yifuSR,
        _ => throw new ArgumentException($"no make-up step is called \"{step}\"", nameof(step)),
    };

    /// <summary>
    /// Gathers the card icons from the step's layer names, once. An icon its atlas lacks ends the cards there, with
    /// a warning, so every card still shows the icon of its own layer.
    /// </summary>
    public virtual void GetAllIcon(Action<List<Sprite>> finishCb)
    {
        if (_allIcon.Count == 0)
        {
            var steps = StepMgr.Ins;
            var config = ConfigMgr.Ins.ConfigModel;
            var names = GetTargetSr().Select(layer => layer.IsAlive() ? layer.gameObject.name : "");
            foreach (var icon in MakeUpCardIcons.Gather(names, steps.CurStepName, RoleName, config.SJBSwitch, config.SDSwitch))
            {
                var atlas = icon.Atlas switch
                {
                    CardIconAtlas.Ty => steps.TyIconSa,
                    CardIconAtlas.SD => steps.SDIconSa,
                    _ => steps.NativeIconSa,
                };
                if (atlas?.GetSprite(icon.SpriteName) is not { } sprite)
                {
                    Debug.LogWarning($"Make-up: {RoleName}'s {steps.CurStepName} has no icon \"{icon.SpriteName}\"; its cards end at {_allIcon.Count}.");
                    break;
                }
                _allIcon.Add(sprite);
            }
        }
        finishCb(_allIcon);
    }

    /// <summary>Gathers the icons and opens the bar on them, the way every step starts.</summary>
    protected void OpenCards() => GetAllIcon(icons =>
    {
        Action<Sprite>? cancel = CanTakeOff ? OnCardCancel : null;
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(icons, OnCardSelected, cancel, ToolSelectModule.InStep, 0), OnCardsOpen);
    });

    /// <summary>The bar is open: task marks, the cards bought earlier free again, and the last pick applied again.</summary>
    private void OnCardsOpen(ToolSelectUI bar)
    {
        if (!this.IsAlive()) return;
        bar.isCanCancel = CanTakeOff;
        ShowTaskMatchCard(bar.allSelectCard);
        selectCard.Restore(MakeUpDataModel.GetRoleMakeup(RoleName, stepName));
        foreach (var card in bar.allSelectCard)
            if (selectCard.Contains(card.Index)) card.CurSelectCardState = SelectCardState.isUnLock;
        if (ReplayDelay > 0) this.After(ReplayDelay, () => ReplayLastPick(bar));
        else ReplayLastPick(bar);
    }

    private void ReplayLastPick(ToolSelectUI bar)
    {
        int last = MakeUpDataModel.GetRoleCurMakeup(RoleName, stepName);
        if (last < 0 || !bar.IsAlive()) return;
        if (bar.allSelectCard.Find(c => c.Index == last) is { } card) card.UnFold();
        else Debug.LogWarning($"Make-up: {RoleName}'s last {stepName} card {last} is no longer offered.");
    }

    /// <summary>Marks the cards the client's task asks for.</summary>
    public static void ShowTaskMatchCard(List<SelectCard> cards)
    {
        var wanted = TaskDataModel.Ins.CurTaskMatchItemData.highMatchItems;
        foreach (var card in cards)
            card.IsMatchMakeup = card.Icon is { } icon && wanted.Contains(icon.name.Replace("(Clone)", "", StringComparison.Ordinal));
    }

    /// <summary>
    /// Remembers a pick at once: it becomes the last pick, and a bought card stays free next time. Gives the card's
    /// index, or -1 for an icon this step does not offer.
    /// </summary>
    protected int RecordPick(Sprite sprite)
    {
        int index = _allIcon.IndexOf(sprite);
        if (index < 0)
        {
            Debug.LogWarning($"Make-up: {stepName} offers no card \"{sprite.name}\"; the pick is ignored.");
            return -1;
        }
        TempSelectIndex = index;
        selectCard.Add(index);
        MakeUpDataModel.SetRoleCurMakeup(RoleName, stepName, index);
        MakeUpDataModel.SetRoleMakeup(RoleName, stepName, selectCard.ToBuffer());
        return index;
    }

    /// <summary>
    /// Moves the camera to <paramref name="targetPos"/> raised by <paramref name="yOffset"/>; <paramref name="finishCb"/>
    /// runs when it arrives, if the tool is still working.
    /// </summary>
    public void FocusTo(Vector2 targetPos, float yOffset, float duration, Action? finishCb)
    {
        if (GameCamera.Ins is not { } camera) return;
        camera.FocusTo(new Vector2(targetPos.x, targetPos.y + yOffset), duration, () =>
        {
            if (this.IsAlive() && gameObject.activeInHierarchy) finishCb?.Invoke();
        });
    }

    /// <summary>
    /// Paints the picked card's layer on by rubbing it with the tool: the layer shows where the tool has been, and
    /// once enough of it shows (checked at each release) it shows whole and <paramref name="finishCb"/> runs. It
    /// paints where the tool's art draws its working end.
    /// </summary>
    protected void StartPainting(SpriteRenderer target, AudioClip? sound, Action finishCb, bool idleLoops, float volume = 1)
    {
        if (drawableExt is null)
        {
            Debug.LogError($"Make-up: the {stepName} tool has no painting surface; the card cannot be painted.");
            return;
        }
        StartDrawable(drawableExt, target, WorkingNode, sound, finishCb,
            mouseDownCb: () => Play(PaintAnimation, loop: true), mouseUpCb: () => Play(IdleAnimation, idleLoops), soundNum: volume);
    }

    private void Play(string animation, bool loop)
    {
        if (mainAnim is not null) SkelAnimExtension.SetAnimation(mainAnim, animation, loop);
    }

    /// <summary>The card is on her: it is saved as hers, her eyes open, the camera takes in her face and the step is scored.</summary>
    public virtual void OnStepFinish()
    {
        MakeUpIndex = TempSelectIndex;
        _roleLayer?.ZhengDaYan();
        DotLine.Unload();
        if (GameCamera.Ins is { } camera)
        {
            camera.FocusTo(FaceView, FaceViewSeconds);
            camera.ResizeCamera(FaceViewSize, FaceViewSeconds, null, Ease.OutQuad);
        }
        if (TempSelectIndex >= 0 && TempSelectIndex < _allIcon.Count) TaskDataModel.Ins.SaveScore(_allIcon[TempSelectIndex].name);
    }
}
