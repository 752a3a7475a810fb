using Core.Extension;
using Logic.Global;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Logic.Level7._RoleController;

namespace Logic.Level7.HuLiTool;

/// <summary>
/// Readying the cleaning lines: the bowl of liquid shows with the bundle of lines above it, and after a moment a hand
/// shows the way. While the finger is down the bundle tilts over to lie flat; any of its ends brought to the liquid
/// dips it, and the bowl's animation soaks the lines. The sounds' timers are the tool's, so leaving stops them.
/// </summary>
public sealed class QingJieXianZhunBeiTool : BaseTool
{
    public const float CameraSize = 12;
    public const float DipReach = 1.5f;
    public const float CapDelay = 0.1f;
    public const float CapVolume = 0.7f;
    public const float SplashDelay = 0.3f;
    public const float HintDelay = 1.16f;
    public const float HintSeconds = 1.5f;
    public const float TiltStep = 2;
    public const float TiltLimit = 90;
    public const float BundleScale = LineBundleSkeleton.Scale;
    public const string TipName = "qingjiexianpandingweizhi";

    /// <summary>Where the bowl stands, clear of the client, the ear and the disinfectant.</summary>
    public static readonly Vector3 BowlLocal = new(0, -30, 0);

    public Transform? centerTransform;
    public SkeletonAnimation? qingJieXianAnimation;
    public List<GameObject> qingJieXian = new();
    public Transform? chuFaDongHua;
    public List<AudioClip> audioClips = new();
    public GameObject? shouShi;
    public List<Transform> LocationList = new();
    public List<Transform> qingJieXianTriggerList = new();
    private Transform? _objTransform;
    private bool _isStartPressCheck;
    private int _lineNumber;
    private earController _earController = new();
    private AudioSource? _audioSource;

    public override void OnInit()
    {
        base.OnInit();
        if (!Role7Controller.Ins.IsAlive() || qingJieXian.Count == 0 || centerTransform is null || chuFaDongHua is null || qingJieXianAnimation is null)
        {
            Debug.LogError("QingJieXianZhunBeiTool: no client, or the template lacks its lines or bowl.");
            return;
        }
        _earController = Role7Controller.Loaded.earLayer;
        MoveToolObj = qingJieXian[0];
        isCurTool = false;
        isBoxCollider = true;
        accessToAll = BottomStripExtent.FullHeight;
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, 0.5f, null, Ease.OutQuad);
        camera.FocusTo(centerTransform, 0, () =>
        {
            if (!this.IsAlive()) return;
            this.After(CapDelay, () => PlaySound(0));
            qingJie(_lineNumber);
        });
    }

    /// <summary>The first bundle waits to be dipped; any later number means the lines are ready and the step is done.</summary>
    public void qingJie(int i)
    {
        if (i > 0)
        {
            EventMgr.Notify(EStep.OnStepFinish);
            return;
        }
        this.After(HintDelay, () =>
        {
            if (shouShi is null) return;
            shouShi.SetActive(true);
            AnimationList();
        });
        var line = qingJieXian[i];
        DragTarget = line.transform;
        IsCanDrag = true;
        _objTransform = findTransform(line);
        _isStartPressCheck = true;
        StartDistanceCheck(chuFaDongHua!, _objTransform ?? line.transform, DipReach, Dip, isLoadDotline: true, isAutoAdsorption: false, judgeY: false, qingJieXianTriggerList);
    }

    public Transform? findTransform(GameObject obj) => obj.transform.Find(TipName);

    private void Dip()
    {
        shouShi?.SetActive(false);
        qingJieXian[_lineNumber].SetActive(false);
        _isStartPressCheck = false;
        this.After(SplashDelay, () => PlaySound(1));
        SkelAnimExtension.SetAnimation(qingJieXianAnimation!, LineBundleSkeleton.Dip).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            _lineNumber = 1;
            qingJie(_lineNumber);
        };
    }

    protected override void Update()
    {
        base.Update();
        if (_isStartPressCheck && Input.GetMouseButton(0)) RotateLine(DragTarget);
    }

    /// <summary>
    /// Tilts the held bundle a little more each frame until it lies flat, and there it stays: exactly flat, as the
    /// banner rule then measures it by its thin side and the lying bundle can be lowered right into the bowl. It
    /// turns about its tips, so the ends the player holds stay under the finger instead of swinging away.
    /// </summary>
    public void RotateLine(Transform obj)
    {
        if (obj.localRotation >= TiltLimit) return;
        var tips = CheckPoint;
        obj.localRotation = Math.Min(TiltLimit, obj.localRotation + TiltStep);
        obj.position += tips - CheckPoint;
    }

    /// <summary>The hint hand glides from where it stands to the bowl, again and again, until the bundle is dipped.</summary>
    public void AnimationList()
    {
        if (shouShi is null || LocationList.Count < 2) return;
        var hand = shouShi.transform;
        hand.position = LocationList[0].position;
        hand.DOMove(LocationList[1].position, HintSeconds).SetLoops(-1).SetLink(shouShi);
    }

    public void PlaySound(int number)
    {
        if (number < audioClips.Count) _audioSource = AudioMgr.Ins.PlaySound(audioClips[number], number == 0 ? CapVolume : 1);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_audioSource);
    }

    [AssetBuilder("Level7Prefab/Tool/QingJieXianZhunBeiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<QingJieXianZhunBeiTool>(parent);
        var t = tool.transform;
        LevelSceneKit.Place("Table", Level7LineArt.Table(), t, BowlLocal, ToolTemplate.ToolOrder - 3);
        var bowl = ToolTemplate.Skeleton("Bowl", LineBundleSkeleton.Build(), t, BowlLocal + new Vector3(0, -5, 0));
        bowl.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder - 1;
        tool.qingJieXianAnimation = bowl;
        tool.chuFaDongHua = LevelSceneKit.OutlineBox(LevelSceneKit.Node("ChuFaDongHua", bowl.transform, Level7LineArt.LiquidSurface), new Vector2(3, 1.2f));
        tool.centerTransform = LevelSceneKit.Node("CenterTransform", t, BowlLocal);

        var bundle = LevelSceneKit.Place("QingJieXian", Level7LineArt.Bundle(false), t, BowlLocal + new Vector3(2.5f, 4, 0), ToolTemplate.ToolOrder).gameObject;
        bundle.transform.localScale = Vector3.one * BundleScale;
        bundle.AddComponent<BoxCollider2D>().size = new Vector2(Level7LineArt.BundleWidth, Level7LineArt.BundleHeight) / 100f;
        tool.qingJieXian.Add(bundle);
        var tip = WorkingEnd.Declare(bundle.transform, Level7LineArt.BundleTip).transform;
        tip.gameObject.name = TipName;
        // only the drawn tip counts, so a drop counts exactly inside the outline the player sees
        tool.qingJieXianTriggerList.Add(tip);

        var hand = LevelSceneKit.Hidden(LevelSceneKit.Place("ShouShi", Level7LineArt.HintHand(), t, Vector3.zero, ToolTemplate.ToolOrder + 2)).gameObject;
        tool.shouShi = hand;
        var toCentre = new Vector3(-Level7LineArt.HintTip.x, -Level7LineArt.HintTip.y, 0);
        tool.LocationList.Add(LevelSceneKit.Node("HintFrom", t, BowlLocal + new Vector3(2.5f, 4 + Level7LineArt.BundleTip.y * BundleScale, 0) + toCentre));
        tool.LocationList.Add(LevelSceneKit.Node("HintTo", t, BowlLocal + new Vector3(0, -4.5f, 0) + toCentre));
        tool.audioClips.AddRange([Level7Sounds.Cap, Level7Sounds.Splash]);
        return tool.gameObject;
    }
}
