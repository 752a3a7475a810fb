using Core.Extension;
using Logic.Global;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Logic.Level3._RoleController;

namespace Logic.Level3.HuLiTool;

/// <summary>
/// Lipstick: the lipstick cards open at her close-up, and a second later the step may end as it is. Picking a card
/// hides the next button; the player brings that lipstick to her lips and her animation paints its colour on along
/// the path it takes; when it is on, the step finishes and the next button is back. A pick after the automatic
/// finish opens the step again until the lipstick is on; the timer never finishes a step whose lipstick is under way.
/// </summary>
public sealed class KouHongTool : BaseTool
{
    public const float CameraSize = 5;
    public const float CameraSeconds = 0.5f;
    public const float AutoFinishSeconds = 1;
    public const float Reach = 1;
    public const float MoveInY = -0.21f;
    public const float RefreshSeconds = 0.5f;

    public List<Sprite> ToolChangeIcons = new();
    public List<Sprite> ToolSprites = new();
    public List<GameObject> objKouHong = new();
    public DrawableExt? drawableExt;
    public AudioClip? soundKouHong;
    private RoleLayer _roleLayer = new();
    private SpriteRenderer? _spriteRenderer_KouHong;
    public string slotName = Role3Skeleton.LipstickSlot;
    private ThemedCards? _cards;
    private int _autoFinishTimer;

    private static Role3Controller Role => Role3Controller.Loaded;

    /// <summary>The card picked, by its place in the full card list; -1 until then.</summary>
    public int ChosenIndex { get; private set; } = -1;

    /// <summary>The cards as offered, once the bar has been asked to open.</summary>
    public ThemedCards? Cards => _cards;

    public override void OnInit()
    {
        base.OnInit();
        foreach (var lipstick in objKouHong) lipstick.SetActive(false);
        _roleLayer = Role.roleLayer;
        var camera = GameCamera.Current;
        if (_roleLayer.mianBuCenter is { } face) camera.FocusTo(face, CameraSeconds);
        camera.ResizeCamera(CameraSize, CameraSeconds, () => { if (this.IsAlive()) OpenCards(); }, Ease.OutQuad);
    }

    private void OpenCards()
    {
        _cards = ThemedCards.Filter(ToolChangeIcons, sjb: true, sd: true);
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(_cards.Icons, OnChoice, _ => { }, ToolSelectModule.StepBack, -1),
            _ => ChangeIconState(_cards.Icons));
        this.RegHandler(EStep.OnStartNextStep, OnStartNextStep);
        _autoFinishTimer = this.After(AutoFinishSeconds, () => EventMgr.Notify(EStep.OnStepFinish));
    }

    /// <summary>The next step closes the card bar, if it is still open.</summary>
    public new void OnStartNextStep(ITuple? obj) => UIMgr.Current.OnClose<ToolSelectUI>();

    private void OnChoice(Sprite card)
    {
        if (!this.IsAlive() || ChosenIndex >= 0) return;
        EventMgr.Notify(EStep.OnBackStep);
        TimerMgr.EndTimer(_autoFinishTimer);
        int index = _cards?.OriginalIndexOf(card) ?? -1;
        if (index < 0 || index >= objKouHong.Count || (index > 0 && (index > ToolSprites.Count || index > _roleLayer.otherKouHong.Count)) || _roleLayer.zuiBuPosMark is null)
        {
            Debug.LogError($"KouHongTool: the card {card.name} has no lipstick; the step ends as it is.");
            EventMgr.Notify(EStep.OnStepFinish);
            return;
        }
        ChosenIndex = index;
        var lipstick = objKouHong[index];
        lipstick.SetActive(true);
        DragTarget = lipstick.transform;
        MoveToolObj = lipstick;
        isBoxCollider = true;
        isCurTool = true;
        accessToAll = BottomStripExtent.FullHeight;
        toolScale = 1;
        if (index != 0)
        {
            if (Role.mainAnim is { } client) SkelAnimExtension.ChangeSkin(client, slotName, ToolSprites[index - 1]);
            _spriteRenderer_KouHong = _roleLayer.otherKouHong[index - 1];
        }
        else
        {
            accessToAll = BottomStripExtent.HalfHeight;
            _spriteRenderer_KouHong = _roleLayer.zuiKouHong;
        }
        UIMgr.Current.OnClose<ToolSelectUI>();
        MoveIn(() => StartDistanceCheck(_roleLayer.zuiBuPosMark, Reach, OnLipsReached, isLoadDotline: true, isAutoAdsorption: false), 0.5f, 0, MoveInY, isSetShow: false);
    }

    private void OnLipsReached()
    {
        objKouHong[ChosenIndex].SetActive(false);
        if (soundKouHong is not null) AudioMgr.Ins.PlaySound(soundKouHong, 1);
        Role.SetAnimation(Role3Skeleton.Lipstick).Complete += OnStepFinish;
        if (_spriteRenderer_KouHong is { } layer) drawableExt?.InitPaint(layer);
        this.Repeat(firstAfter: RefreshSeconds, times: TimerMgr.Endless, every: RefreshSeconds, Role.RefreshFace);
    }

    protected override void Update()
    {
        base.Update();
        if (drawableExt is { canPaint: true } surface && _roleLayer.kouHongPos is { } point)
            surface.UpdatePaint(new Vector2(point.position.x, point.position.y), Vector2.zero);
    }

    /// <summary>Her lipstick animation is over: the colour shows whole, and the step is done.</summary>
    public void OnStepFinish(TrackEntry trackEntry)
    {
        if (!this.IsAlive()) return;
        drawableExt?.FinishAtOnce();
        Role.RefreshFace();
        EventMgr.Notify(EStep.OnStepFinish);
    }

    [AssetBuilder("Level3Prefab/Tool/KouHongTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<KouHongTool>(parent);
        tool.ToolChangeIcons.AddRange(LipstickCards.Icons());
        for (int card = 0; card < LipstickCards.Names.Length; card++)
        {
            tool.objKouHong.Add(ToolParts.Dragged("KouHong_" + card, tool.transform, Level3ToolArt.Lipstick(card), collider: true));
            if (card > 0) tool.ToolSprites.Add(Level3ToolArt.Lipstick(card, centred: true));
        }
        var surface = tool.gameObject.AddComponent<DrawableExt>();
        surface.brushTex = Level3Art.Brush();
        surface.brushSize = new Vector2(0.8f, 0.8f);
        surface.drawMode = DrawMode.Draw;
        tool.drawableExt = surface;
        tool.soundKouHong = Level3Sounds.Lipstick;
        return tool.gameObject;
    }
}
