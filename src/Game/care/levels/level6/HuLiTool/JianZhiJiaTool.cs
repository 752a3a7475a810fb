using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level6._RoleController;

namespace Logic.Level6.HuLiTool;

/// <summary>
/// Cutting: the player lifts the clipper's jaws onto the nails; the foot's animation cuts them with clicks while a
/// bar fills for six seconds, and the step is done when it is full. The clicks are timers of the tool, so leaving
/// mid-cut ends them.
/// </summary>
public sealed class JianZhiJiaTool : BaseTool
{
    public const float CameraSize = 10;
    public const float CutCameraSize = 7.5f;
    public const float MoveSeconds = 0.5f;
    public const float CutReach = 0.75f;
    public const float TipsOffAfter = 0.9f;
    public const float TipClickVolume = 0.6f;
    public const float FirstClick = 1f;
    public const float ClickInterval = 0.9f;
    public const int Clicks = 6;
    public const float BarSeconds = 6f;

    public GameObject? zhiJiaDao;
    public Transform? ZhiJiaDaoTransform;
    public GameObject? bar;
    public Image? barFill;
    public AudioClip? jianZhiJiaAudioClip;
    private footController _footController = new();

    /// <summary>How far above the camera's lower border the clipper must stay.</summary>
    public float downCount = 3.06f;

    public override void OnInit()
    {
        base.OnInit();
        if (!Role6Controller.Ins.IsAlive() || zhiJiaDao is null || ZhiJiaDaoTransform is null || bar is null || barFill is null)
        {
            Debug.LogError("JianZhiJiaTool: no foot, or the clipper or its bar is missing.");
            return;
        }
        _footController = Role6Controller.Loaded.footLayer;
        GameCamera.Current.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        MoveToolObj = zhiJiaDao;
        isBoxCollider = false;
        isCurTool = true;
        accessToAll = BottomStripExtent.HalfHeight;
        MoveIn(() =>
        {
            if (this.IsAlive() && _footController.ZhiJiaTransform is { } nails) StartDistanceCheck(nails, ZhiJiaDaoTransform, CutReach, Cut, isLoadDotline: true, isAutoAdsorption: false, judgeY: true);
        }, MoveSeconds, 0, -0.75f, isSetShow: true);
    }

    public override void OnDrag()
    {
        base.OnDrag();
        ClampAboveLowerBorder(downCount);
    }

    private void Cut()
    {
        GameCamera.Current.ResizeCamera(CutCameraSize, MoveSeconds, BringBar, Ease.OutQuad);
        foreach (var nail in _footController.moHouZhiJia) nail.SetActive(false);
        Role6Controller.Loaded.SetAnimation(Role6Skeleton.Cut);
        jianZhiJia();
        zhiJiaDao!.SetActive(false);
    }

    /// <summary>The bar comes in once the camera has closed in, so its place is taken from the view it stays in and it
    /// lies whole inside the window.</summary>
    private void BringBar()
    {
        if (!this.IsAlive()) return;
        bar!.SetActive(true);
        DragTarget = bar.transform;
        barFill!.fillAmount = 0;
        barFill.gameObject.SetActive(true);
        MoveIn(FillBar, MoveSeconds, 0.5f, -0.5f, isSetShow: true);
    }

    /// <summary>The tips come off together at 0.9 s, each with its click; six more clicks follow, the last 5.5 s after the cut began.</summary>
    public void jianZhiJia()
    {
        this.After(TipsOffAfter, () =>
        {
            foreach (var tip in _footController.jianDiaoZhiJia)
            {
                tip.SetActive(false);
                Play(TipClickVolume);
                Role6Controller.Ins?.RefreshFace();
            }
        });
        this.Repeat(firstAfter: FirstClick, times: Clicks, every: ClickInterval, () =>
        {
            Play(1);
            VibrateTool.VibrateTransient(100, 200);
        });
    }

    /// <summary>The bar stays where it came in: it is not a tool to drag.</summary>
    private void FillBar()
    {
        if (!this.IsAlive()) return;
        IsCanDrag = false;
        barFill!.DOFillAmount(1, BarSeconds).SetLink(gameObject).OnComplete(() =>
        {
            bar!.SetActive(false);
            EventMgr.Notify(EStep.OnStepFinish);
        });
    }

    private void Play(float volume)
    {
        if (jianZhiJiaAudioClip is not null) AudioMgr.Ins.PlaySound(jianZhiJiaAudioClip, volume);
    }

    [AssetBuilder("Level6Prefab/Tool/JianZhiJiaTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<JianZhiJiaTool>(parent);
        var t = tool.transform;
        tool.zhiJiaDao = Level6ToolTemplate.Part("ZhiJiaDao", Level6ToolArt.Clipper(), t, Vector3.zero);
        tool.zhiJiaDao.SetActive(true);
        tool.ZhiJiaDaoTransform = Level6ToolTemplate.WorkingPoint("ZhiJiaDaoTransform", tool.zhiJiaDao.transform, new Vector2(0, Level6ToolArt.ClipperJaws));
        tool.bar = Level6ToolTemplate.Part("Bar", Level6ToolArt.BarFrame(), t, Vector3.zero, Level6ToolTemplate.ToolOrder);
        tool.barFill = LevelSceneKit.WorldBar(tool.bar.transform, Vector3.zero, new Vector2((Level6ToolArt.BarWidth - 40) / 100f, 0.42f), Palette.Jade);
        tool.jianZhiJiaAudioClip = Level6Sounds.Clip;
        return tool.gameObject;
    }
}
