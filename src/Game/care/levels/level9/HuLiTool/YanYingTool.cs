using Game.Care.Engine.Art;
using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Game.Services;
using Logic.Global;
using Logic.Level9._RoleController;

namespace Logic.Level9.HuLiTool;

/// <summary>
/// Painting the eye shadow: the client comes in and the pattern cards open; the player picks a pattern and confirms
/// with next, taps one of the palette's mixed colours and paints her right lid, where only the pattern's shape takes
/// paint, then next, the left lid (or, for a symmetric pattern, a mirrored copy of the right for a rewarded advert),
/// and next ends the level. What runs after the step machine has removed the tool uses only the face and the palette.
/// </summary>
public sealed class YanYingTool : BaseTool
{
    public const string SkipLocation = "tstiaoguo";
    public const float MoveSeconds = 0.5f;
    public const float PaintVolume = 0.5f;
    public static readonly Vector2 BrushDragOffset = new(-0.8f, 1.1f);

    public List<Sprite> allIcon = new();
    public YanYingDraw? rightYanYingDraw;
    public YanYingDraw? leftYanYingDraw;
    public AudioClip? soundTuMo;
    private AudioSource? _sourceTuMo;
    private int _selectIndex = -1;
    private string _rightSpriteName = "";

    /// <summary>The lid being painted, and what the next button does once paint has landed on it.</summary>
    private YanYingDraw? _lid;
    private Action? _nextOncePainted;

    public bool IsStartDraw { get; private set; }

    public int SelectIndex => _selectIndex;

    private static Role9Controller? Role => Role9Controller.Ins.IsAlive() ? Role9Controller.Ins : null;

    public override void OnInit()
    {
        base.OnInit();
        IsAdsorption = true;
        dragOffset = BrushDragOffset;
        MoveOut(null, 0);
        this.RegHandler(ELevel9.OnSePanHunSeFinish, OnSePanHunSeFinish);
        ResMgr.InstantiateAsync(Role9Controller.TemplateKey, null, go => go?.GetComponent<Role9Controller>()?.MoveOut(0));
        EventMgr.Notify(ELevel9.OnStartYanYing);
    }

    /// <summary>A symmetric pattern: its picture names neither eye.</summary>
    public static bool IsDuiCheng(string spriteName) =>
        !spriteName.Contains("_y_", StringComparison.Ordinal) && !spriteName.Contains("_z_", StringComparison.Ordinal);

    public static bool IsInSePan() =>
        GameCamera.Current.gameCamera is { } camera && Level9Layers.HitNameContains(camera.ScreenToWorldPoint(Input.mousePosition), "HunSeFinishArea");

    private void OnSePanHunSeFinish(ITuple? tuple)
    {
        int n = Level9DataModel.CurUnlockYanYingIndex;
        if (n < allIcon.Count) allIcon.RemoveRange(n, allIcon.Count - n);
        var icons = allIcon;
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(icons, OnCardSelected, null, ToolSelectModule.InStep, 0), _ =>
        {
            if (ToolSelectUI.Open is not { } bar) return;
            for (int i = Level9DataModel.FirstOfferedYanYing; i < bar.allSelectCard.Count; i++)
                if (Level9DataModel.GetYanYingIsUnLock(i)) bar.allSelectCard[i].CurSelectCardState = SelectCardState.isUnLock;
        });
        Role?.MoveIn();
    }

    public void OnCardSelected(Sprite sprite)
    {
        if (!this.IsAlive() || Role is not { } role) return;
        EventMgr.Notify(ELevel9.OnJudgeJiLiImage);
        if (_selectIndex == -1) Level9GameUI.Ins?.ShowNextBtnAndAddListeners(OnConfirm);
        _selectIndex = allIcon.FindIndex(icon => icon.name == sprite.name);
        role.OpenLeftYanYingKuang(_selectIndex);
        role.OpenRightYanYingKuang(_selectIndex);
    }

    /// <summary>The latest pick counts: the right lid is made ready, the view closes in on it and the palette's colours come up.</summary>
    private void OnConfirm()
    {
        if (!this.IsAlive() || Role is not { } role || _selectIndex < 0 || rightYanYingDraw is null) return;
        EventMgr.Notify(EStep.OnPlayVideo);
        role.OpenLeftYanYingKuang(-1);
        UIMgr.Current.OnClose<ToolSelectUI>();
        var right = role.rightYanYingList[_selectIndex];
        _rightSpriteName = right.sprite?.name ?? "";
        rightYanYingDraw.Init(right, new Color(1, 1, 1, 0));
        if (soundTuMo is not null)
        {
            _sourceTuMo = AudioMgr.Ins.PlaySound(soundTuMo, PaintVolume, loop: true);
            AudioMgr.Ins.PauseSound(_sourceTuMo);
        }
        if (IsDuiCheng(_rightSpriteName)) right.material.SetInt(ShaderProperties.XFlip, 1);
        role.FocusToRightYan();
        if (role.mainAnim is { } face) SkelAnimExtension.SetAnimation(face, Role9Skeleton.Paint);
        if (SePan.Ins is { } palette)
        {
            palette.PressPaints = PaintsAtPress;
            palette.StartSelectColor(OnChangeSelectColor);
        }
    }

    public void OnChangeSelectColor(Color colour)
    {
        if (!this.IsAlive()) return;
        if (!IsStartDraw)
        {
            _lid = rightYanYingDraw;
            _nextOncePainted = OnStartDrawLeftYanYing;
            MoveIn(null, MoveSeconds, 0, 0.5f, isSetShow: true);
        }
        IsStartDraw = true;
        if (rightYanYingDraw is not null) rightYanYingDraw.brushColor = colour;
        if (leftYanYingDraw is not null) leftYanYingDraw.brushColor = colour;
    }

    public override IWaitHandle MoveIn(Action? endCb = null, float duration = 0.5f, float posX = 0, float posY = -0.45f, bool isSetShow = true) =>
        base.MoveIn(() =>
        {
            IsStartDraw = true;
            endCb?.Invoke();
        }, duration, posX, posY, isSetShow);

    public override IWaitHandle MoveOut(Action? endCb = null, float duration = 0.5f)
    {
        IsStartDraw = false;
        return base.MoveOut(endCb, duration);
    }

    protected override void Update()
    {
        base.Update();
        if (!IsStartDraw) return;
        if (Input.GetMouseButtonDown(0))
        {
            if (IsInSePan()) return;
            AudioMgr.Ins.UnPauseSound(_sourceTuMo);
            if (mainAnim is not null) SkelAnimExtension.SetAnimation(mainAnim, YanYingBrushSkeleton.Stroke, isLoop: true);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            AudioMgr.Ins.PauseSound(_sourceTuMo);
            if (mainAnim is not null) SkelAnimExtension.SetAnimation(mainAnim, YanYingBrushSkeleton.Idle);
        }
        else if (Input.GetMouseButton(0))
        {
            rightYanYingDraw?.UpdatePaint(transform.position, Vector2.zero);
            leftYanYingDraw?.UpdatePaint(transform.position, Vector2.zero);
            if (_lid is { } lid && _nextOncePainted is { } next && lid.GetPrintRatio() > 0) FirstPaintLanded(next);
        }
    }

    /// <summary>
    /// Once paint shows on the lid, the next button comes, and the lid's rose guide goes: the paint shows only inside
    /// the pattern, so it draws the shape itself, in the chosen colour rather than blended over the guide's wash.
    /// </summary>
    private void FirstPaintLanded(Action next)
    {
        _nextOncePainted = null;
        if (_lid == rightYanYingDraw) Role?.OpenRightYanYingKuang(-1);
        else Role?.OpenLeftYanYingKuang(-1);
        Level9GameUI.Ins?.ShowNextBtnAndAddListeners(next);
    }

    /// <summary>A press whose brush tip lands on the lid being painted paints, even with the finger on the palette below it.</summary>
    public bool PaintsAtPress()
    {
        if (_lid?.TargetRenderer is not { } lid || GameCamera.Current.gameCamera is not { } camera) return false;
        var finger = camera.ScreenToWorldPoint(Input.mousePosition);
        var tip = lid.transform.InverseTransformPoint(new Vector3(finger.x + BrushDragOffset.x, finger.y + BrushDragOffset.y, lid.transform.position.z));
        return Math.Abs(tip.x) <= lid.size.x / 2 && Math.Abs(tip.y) <= lid.size.y / 2;
    }

    /// <summary>Next after the right lid: it is done, the view moves to the left lid, which takes the same colour.</summary>
    public void OnStartDrawLeftYanYing()
    {
        if (!this.IsAlive() || Role is not { } role || leftYanYingDraw is null) return;
        if (rightYanYingDraw is not null) rightYanYingDraw.canPaint = false;
        role.OpenLeftYanYingKuang(_selectIndex);
        role.OpenRightYanYingKuang(-1);
        role.FocusToLeftYan();
        leftYanYingDraw.Init(role.leftYanYingList[_selectIndex], new Color(1, 1, 1, 0));
        _lid = leftYanYingDraw;
        // the mirror copy is offered by the same rule and the same name that mirrored the right lid's mask
        if (IsDuiCheng(_rightSpriteName) && Level9GameUI.Ins?.btnSkip is { } skip)
        {
            skip.gameObject.SetActive(true);
            skip.onClick.RemoveAllListeners();
            skip.BindEvent(OnClickBtnSkip);
        }
        _nextOncePainted = OnFinish;
    }

    public void OnClickBtnSkip()
    {
        if (!this.IsAlive()) return;
        int role = ModuleMgr.Ins.CurModule?.RoleIndex ?? 9;
        string step = Game.Care.Engine.Steps.BaseStepMgr.CurStepName;
        DaDianMgr.ShowEvent("adshow", "content", "click", "source", 1, "role", role, "name", step, "location", SkipLocation);
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            if (!this.IsAlive()) return;
            CopyRightOntoLeft();
            Level9GameUI.Ins?.btnSkip?.gameObject.SetActive(false);
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "source", 1, "role", role, "name", step, "location", SkipLocation, status: true);
        }, null, SkipLocation);
    }

    /// <summary>The right lid's paint, mirrored, becomes the left lid's; the mirrored copy is the left surface's from then on.</summary>
    public void CopyRightOntoLeft()
    {
        if (rightYanYingDraw?.TargetRenderer?.sprite?.texture is not { } painted || leftYanYingDraw is null) return;
        var flipped = Util.HorizontalFlipTexture(painted);
        var copy = RenderTexturePool.GetTemporary(flipped.width, flipped.height);
        copy.name = "FlipRenderTex Make By OnClickBtnSkip()";
        RenderTarget.PushMatrix();
        RenderTarget.LoadPixelMatrix(0, copy.width, copy.height, 0);
        RenderTarget.active = copy;
        RenderTarget.DrawTexture(new Rect(0, 0, copy.width, copy.height), flipped);
        RenderTarget.active = null;
        RenderTarget.PopMatrix();
        leftYanYingDraw.CopyRenderTex(copy);
    }

    /// <summary>Next after the left lid: the level ends, then her face comes back to normal and the paint is baked into it.</summary>
    private void OnFinish()
    {
        if (!this.IsAlive()) return;
        DaDianMgr.TaskEvent("hlstart", "content", "overtool", "role", 9, "step", 2, status: true);
        Level9GameUI.Ins?.btnSkip?.gameObject.SetActive(false);
        AudioMgr.Ins.StopSound(_sourceTuMo);
        _sourceTuMo = null;
        var role = Role;
        int index = _selectIndex;
        role?.OpenLeftYanYingKuang(-1);
        role?.OpenRightYanYingKuang(-1);
        EventMgr.Notify(EStep.OnStepFinish);
        EventMgr.Notify(EStep.OnStartNextStep);
        SePan.Ins?.MoveOut();
        role?.ResetFocusToNormal(() =>
        {
            if (!role.IsAlive()) return;
            role.RefreshFace();
            role.leftYanYingList[index].gameObject.SetActive(false);
            role.rightYanYingList[index].gameObject.SetActive(false);
            // her breathing, posed at its own pose step, through the photo and the finish screen too
            if (role.mainAnim is { } face) SkelAnimExtension.SetAnimation(face, Role9Skeleton.Idle, isLoop: true).PoseStep = ClientSkeletonLayout.BreathPoseStep;
        });
    }

    protected override void OnDestroy()
    {
        AudioMgr.Ins.StopSound(_sourceTuMo);
        base.OnDestroy();
    }

    [AssetBuilder("Level9Prefab/Tool/YanYingTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<YanYingTool>(parent);
        tool.mainAnim = ToolTemplate.Skeleton("Brush", YanYingBrushSkeleton.Build(), tool.transform, Vector3.zero);
        WorkingEnd.Declare(tool.mainAnim.transform, Vector2.zero);
        tool.allIcon = Level9IconAtlas.Icons();
        tool.rightYanYingDraw = Surface("RightDraw", tool.transform);
        tool.leftYanYingDraw = Surface("LeftDraw", tool.transform);
        tool.soundTuMo = Level9Sounds.Paint;
        return tool.gameObject;
    }

    private static YanYingDraw Surface(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var draw = go.AddComponent<YanYingDraw>();
        draw.brushTexList.Add(Level9Art.SoftStamp());
        draw.brushScale = new Vector2(1.4f, 1.4f);
        draw.printInterval = 0;
        return draw;
    }
}
