using Core.Extension;
using Logic.Global;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Logic.Level3._RoleController;

namespace Logic.Level3.HuLiTool;

/// <summary>
/// Lip balm: with the client away, the player taps the two tubes, one at a time in either order, and each squeezes
/// into the bowl, which is then stirred; back at her close-up the player brings the applicator to her lips and she
/// spreads the balm on; four seconds later it soaks in under a ticking clock sound, the lip lines fade and her lips
/// turn moist; the player towels the rest of the balm off. Every timer of the step is the tool's own, so leaving in
/// the middle of it leaves nothing behind.
/// </summary>
public sealed class RunChunTool : BaseTool
{
    public const float BowlCameraSize = 18;
    public const float LipsCameraSize = 5;
    public const float Reach = 1;
    public const float ApplicatorY = -0.21f, TowelY = -0.45f;
    public const float PauseBeforeApplying = 1;
    public const float SpreadSeconds = 4;
    public const float SoakSeconds = 2;
    public const float SoakedBalmAlpha = 0.3f;
    public const float RefreshSeconds = 0.5f;
    public static readonly Vector3 BowlPosition = new(0, -2, 0);

    /// <summary>When each tube's squeeze and stirring sounds come, after its tap.</summary>
    public static readonly float[] SqueezeSoundAt = [1.3f, 0.3f];
    public static readonly float[] StirSoundAt = [1.9f, 1.8f];

    public AudioClip? soundDaoJiShi;
    public GameObject? clickArea1;
    public GameObject? clickArea2;
    public GameObject? objRunChunGao;
    public GameObject? objMaoJin;
    public DrawableExt? drawableExtTuMo;
    public DrawableExt? drawableExtCaChu;
    public AudioClip? soundJiYa;
    public AudioClip? soundJiaoBan;
    public AudioClip? soundTuMo;
    public AudioClip? soundMaoJinCaChu;
    private RoleLayer _roleLayer = new();
    private bool _animIsPlay;
    private AudioSource? _sourceDaoJiShi;

    /// <summary>Every looping sound the step has going; all stop with the tool.</summary>
    private readonly List<AudioSource> _loops = new();

    private static Role3Controller Role => Role3Controller.Loaded;

    /// <summary>True while one tube is squeezing into the bowl; the other waits.</summary>
    public bool IsSqueezing => _animIsPlay;

    public override void OnInit()
    {
        base.OnInit();
        _roleLayer = Role.roleLayer;
        if (clickArea1 is null || clickArea2 is null || objRunChunGao is null || objMaoJin is null || drawableExtTuMo is null || drawableExtCaChu is null || mainAnim is null)
        {
            Debug.LogError("RunChunTool: a tube, the applicator, the towel, the bowl or a surface is missing.");
            return;
        }
        objRunChunGao.SetActive(false);
        objMaoJin.SetActive(false);
        Role.Hide();
        var camera = GameCamera.Current;
        camera.FocusReset(0);
        camera.ResizeCamera(BowlCameraSize, 0, null, Ease.OutQuad);
        StartClickCheck(clickArea1, () => OnTubeTapped(0));
        StartClickCheck(clickArea2, () => OnTubeTapped(1));
        DotLine.LoadDotLineRect(clickArea1.transform, isOffset: false, scale: 1);
    }

    private GameObject TapArea(int tube) => tube == 0 ? clickArea1! : clickArea2!;

    /// <summary>A tap while the other tube squeezes is lost; its tube is offered again when that one is done.</summary>
    private void OnTubeTapped(int tube)
    {
        if (_animIsPlay) return;
        TapArea(tube).SetActive(false);
        DotLine.Unload();
        _animIsPlay = true;
        AudioSource? stirring = null;
        this.After(SqueezeSoundAt[tube], () => PlayOnce(soundJiYa));
        this.After(StirSoundAt[tube], () => stirring = Loop(soundJiaoBan));
        // each tube squeezes on a track of its own, so the one squeezed before keeps its used-up pose and its cream
        mainAnim!.timeScale = 1;
        mainAnim.AnimationState.SetAnimation(tube, BalmBowlSkeleton.Squeezes[tube], false).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            Stop(stirring);
            _animIsPlay = false;
            var other = TapArea(1 - tube);
            if (!other.activeSelf)
            {
                Stir();
                return;
            }
            DotLine.LoadDotLineRect(other.transform, isOffset: false, scale: 1);
            StartClickCheck(other, () => OnTubeTapped(1 - tube));
        };
    }

    private void Stir()
    {
        var stirring = Loop(soundJiaoBan);
        // the stirring poses both tubes and both creams itself, from where the squeezes left them
        mainAnim!.AnimationState.ClearTrack(1);
        SkelAnimExtension.SetAnimation(mainAnim, BalmBowlSkeleton.Stir).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            Stop(stirring);
            this.After(PauseBeforeApplying, ApplicatorIn);
        };
    }

    private void ApplicatorIn()
    {
        var camera = GameCamera.Current;
        if (_roleLayer.mianBuCenter is { } face) camera.FocusTo(face, 0);
        camera.ResizeCamera(LipsCameraSize, 0, null, Ease.OutQuad);
        mainAnim!.gameObject.SetActive(false);
        objRunChunGao!.SetActive(true);
        Contact(objRunChunGao, 1);
        Role.Show();
        MoveIn(() =>
        {
            if (_roleLayer.zuiBuPosMark is { } lips) StartDistanceCheck(lips, Reach, OnLipsReached, isLoadDotline: true, isAutoAdsorption: false);
        }, 0.5f, 0, ApplicatorY, isSetShow: true);
    }

    /// <summary>She spreads the balm along the path her animation takes; four seconds on, the soak begins, however far she has got.</summary>
    private void OnLipsReached()
    {
        objRunChunGao!.SetActive(false);
        var spreading = Loop(soundTuMo);
        this.After(SpreadSeconds, () =>
        {
            Stop(spreading);
            Soak();
        });
        Role.SetAnimation(Role3Skeleton.Balm);
        if (_roleLayer.zuiChunGao is { } balm) drawableExtTuMo!.InitPaint(balm);
        this.Repeat(firstAfter: RefreshSeconds, times: 8, every: RefreshSeconds, Role.RefreshFace);
    }

    protected override void Update()
    {
        base.Update();
        if (drawableExtTuMo is { canPaint: true } surface && _roleLayer.chunGaoPos is { } point)
            surface.UpdatePaint(new Vector2(point.position.x, point.position.y), Vector2.zero);
    }

    private void Soak()
    {
        drawableExtTuMo!.FinishAtOnce();
        if (_roleLayer.zuiRunChun is { } moist)
        {
            moist.gameObject.SetActive(true);
            moist.color = moist.color.WithAlpha(0);
            FadeTo(moist, 1);
        }
        if (soundDaoJiShi is not null) _sourceDaoJiShi = AudioMgr.Ins.PlaySound(soundDaoJiShi, 1);
        if (_roleLayer.zuiChunGao is { } balm) FadeTo(balm, SoakedBalmAlpha);
        if (_roleLayer.zuiZuiWen is { } lines) FadeTo(lines, 0);
        this.After(SoakSeconds, () => AudioMgr.Ins.PauseSound(_sourceDaoJiShi));
        this.Repeat(firstAfter: RefreshSeconds, times: 4, every: RefreshSeconds, Role.RefreshFace);
        this.After(SoakSeconds, TowelIn);
    }

    private void TowelIn()
    {
        objMaoJin!.SetActive(true);
        Contact(objMaoJin, 0.3f);
        MoveIn(OnTowelIn, 0.5f, 0, TowelY, isSetShow: true);
    }

    /// <summary>The towel wipes the remaining balm, which shows faintly now it has soaked in.</summary>
    private void OnTowelIn()
    {
        this.Repeat(firstAfter: 0, times: TimerMgr.Endless, every: RefreshSeconds, Role.RefreshFace);
        if (_roleLayer.zuiChunGao is not { } balm)
        {
            Debug.LogError("RunChunTool: the balm is gone; the step finishes as wiped.");
            OnWiped();
            return;
        }
        if (_roleLayer.zuiBuPosMark is { } lips) DotLine.LoadDotLineRect(lips, isOffset: false, scale: 1);
        StartDrawable(drawableExtCaChu!, balm, objMaoJin!.transform, soundMaoJinCaChu, OnWiped, soundNum: 1, endManually: false, showProgress: false);
    }

    private void OnWiped()
    {
        MoveOut(null, 0.5f);
        if (_roleLayer.zuiChunGao is { } balm)
        {
            Destroy(balm.gameObject);
            _roleLayer.zuiChunGao = null;
        }
        EventMgr.Notify(EStep.OnStepFinish);
    }

    private void Contact(GameObject part, float scale)
    {
        MoveToolObj = part;
        isBoxCollider = false;
        isCurTool = false;
        accessToAll = BottomStripExtent.FullHeight;
        toolScale = scale;
    }

    private void FadeTo(SpriteRenderer layer, float alpha) =>
        Tween.To(() => layer.color.a, a => layer.color = layer.color.WithAlpha(a), alpha, SoakSeconds).SetEase(Ease.Linear).SetLink(gameObject);

    private AudioSource? Loop(AudioClip? clip)
    {
        if (clip is null || AudioMgr.Ins.PlaySound(clip, 1, loop: true) is not { } source) return null;
        _loops.Add(source);
        return source;
    }

    private void Stop(AudioSource? source)
    {
        if (source is null) return;
        AudioMgr.Ins.StopSound(source);
        _loops.Remove(source);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var source in _loops) AudioMgr.Ins.StopSound(source);
        _loops.Clear();
        AudioMgr.Ins.StopSound(_sourceDaoJiShi);
    }

    [AssetBuilder("Level3Prefab/Tool/RunChunTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<RunChunTool>(parent);
        var bowl = new GameObject(BalmBowlSkeleton.Name);
        bowl.transform.SetParent(tool.transform, false);
        bowl.transform.localPosition = BowlPosition;
        var anim = bowl.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = BalmBowlSkeleton.Build();
        anim.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder;
        tool.mainAnim = anim;
        var areas = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            areas[i] = new GameObject(Level3Nodes.TubeArea + (i + 1));
            areas[i].transform.SetParent(bowl.transform, false);
            areas[i].transform.localPosition = BalmBowlSkeleton.TubeRest[i];
            areas[i].AddComponent<BoxCollider2D>().size = new Vector2(3.6f, 7);
        }
        tool.clickArea1 = areas[0];
        tool.clickArea2 = areas[1];
        tool.objRunChunGao = ToolParts.Dragged("RunChunGao", tool.transform, Level3ToolArt.Applicator());
        tool.objMaoJin = ToolParts.Dragged("MaoJin", tool.transform, Level3ToolArt.Towel());
        tool.drawableExtTuMo = Surface(tool.gameObject, DrawMode.Draw, 0.9f);
        tool.drawableExtCaChu = Surface(tool.gameObject, DrawMode.Erase, 1.4f);
        tool.soundDaoJiShi = Level3Sounds.Countdown;
        tool.soundJiYa = Level3Sounds.Squeeze;
        tool.soundJiaoBan = Level3Sounds.Stir;
        tool.soundTuMo = Level3Sounds.Rub;
        tool.soundMaoJinCaChu = Level3Sounds.Towel;
        return tool.gameObject;
    }

    private static DrawableExt Surface(GameObject tool, DrawMode mode, float brush)
    {
        var surface = tool.AddComponent<DrawableExt>();
        surface.brushTex = Level3Art.Brush();
        surface.brushSize = new Vector2(brush, brush);
        surface.drawMode = mode;
        return surface;
    }
}
