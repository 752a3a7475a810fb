using Core.Extension;
using Logic.Global;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Logic.Level7._RoleController;

namespace Logic.Level7.HuLiTool;

/// <summary>
/// Soothing the canal: the swab comes in and the close-up dabs its ointment on the red patch; only then does the
/// player spread it, inside the outline, while the bar fills, full exactly at the win. The swab never goes lower
/// than well above the bottom of the view. At the win the ointment and the redness fade. The spreading sound is the
/// tool's own loop, heard only while the finger is down and stopped when the tool goes.
/// </summary>
public sealed class QingLiDingNing3Tool : BaseTool
{
    public const float CameraSize = 18;
    public const float MoveSeconds = 0.5f;
    public const float FadeSeconds = 0.5f;

    public GameObject? mianHuaBang;
    public AudioClip? audioClip;
    public SpriteRenderer? yaoGao;
    public Transform? cameraCenter;
    public SkeletonAnimation? erdao_teng;
    public SpriteRenderer? hongZhong;
    private readonly string _animationName = CanalSkeleton.Ointment;
    private earController _earController = new();
    private AudioSource? _audioSource;

    /// <summary>The lowest the swab may go, above the view's bottom edge.</summary>
    public float downCount = 13.77f;

    /// <summary>Strokes paint only once the ointment is on the swab's patch.</summary>
    private bool _spreading;

    public override void OnInit()
    {
        base.OnInit();
        if (!Role7Controller.Ins.IsAlive() || Role7Controller.Ins!.earLayer.yaoGao is null || mianHuaBang is null || _drawableExt is null)
        {
            Debug.LogError("QingLiDingNing3Tool: no ointment layer in the canal, or the template lacks its swab.");
            return;
        }
        _earController = Role7Controller.Ins.earLayer;
        yaoGao = _earController.yaoGao;
        cameraCenter = _earController.cameraCenter4;
        erdao_teng = _earController.neiZiDongHua;
        hongZhong = _earController.hongZhong_6;
        MoveToolObj = mianHuaBang;
        isCurTool = false;
        accessToAll = BottomStripExtent.FullHeight;
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        if (cameraCenter is not null) camera.FocusTo(cameraCenter, MoveSeconds, () =>
        {
            if (!this.IsAlive()) return;
            mianHuaBang.SetActive(true);
            DragTarget = mianHuaBang.transform;
            MoveIn(() => MoYao(0), MoveSeconds, 0, -0.21f);
        });
    }

    /// <summary>0 dabs the ointment on and then lets the player spread it; any other number finishes the step.</summary>
    public void MoYao(int number)
    {
        if (!this.IsAlive()) return;
        if (number != 0)
        {
            FinishStep();
            return;
        }
        StartSound();
        DotLine.LoadDotLineRect(yaoGao!.transform, isOffset: false, scale: 1);
        IsCanDrag = true;
        if (erdao_teng is null)
        {
            Spread();
            return;
        }
        SkelAnimExtension.SetAnimation(erdao_teng, _animationName).Complete += _ =>
        {
            if (this.IsAlive()) Spread();
        };
    }

    private void Spread()
    {
        _spreading = true;
        yaoGao!.gameObject.SetActive(true);
        StartDrawable(_drawableExt!, yaoGao, WorkingNode, null, Won, PlaySound, StopSpund, showProgress: true);
    }

    private void Won()
    {
        DotLine.Unload();
        yaoGao!.gameObject.SetActive(true);
        MoYao(1);
    }

    public void FinishStep()
    {
        yaoGao?.DOFade(0, FadeSeconds).SetLink(gameObject);
        hongZhong?.DOFade(0, FadeSeconds).SetLink(gameObject);
        StopSound();
        MoveOut(null, MoveSeconds);
        EventMgr.Notify(EStep.OnStepFinish);
        this.RegHandler(EStep.OnStartNextStep, nextStep);
    }

    public void nextStep(ITuple? obj) => _earController.Step4?.SetActive(false);

    public override void OnDrag()
    {
        base.OnDrag();
        ClampAboveLowerBorder(downCount);
    }

    public void StartSound()
    {
        if (audioClip is null) return;
        _audioSource = AudioMgr.Ins.PlaySound(audioClip, 1, loop: true);
        AudioMgr.Ins.PauseSound(_audioSource);
    }

    public void PlaySound()
    {
        if (_spreading) AudioMgr.Ins.UnPauseSound(_audioSource);
    }

    public void StopSpund() => AudioMgr.Ins.PauseSound(_audioSource);

    private void StopSound()
    {
        AudioMgr.Ins.StopSound(_audioSource);
        _audioSource = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopSound();
    }

    [AssetBuilder("Level7Prefab/Tool/QingLiDingNing3Tool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<QingLiDingNing3Tool>(parent);
        tool._drawableExt = ToolTemplate.Surface(tool.gameObject, DrawMode.Draw, new Vector2(3, 3), Level7Art.Art.SoftBrush());
        var swab = LevelSceneKit.Hidden(LevelSceneKit.Place("MianHuaBang", Level7ToolArt.Swab(false), tool.transform, Vector3.zero, ToolTemplate.ToolOrder));
        swab.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(Level7ToolArt.SwabWidth, Level7ToolArt.SwabHeight) / 40f;
        WorkingEnd.Declare(swab.transform, Level7ToolArt.SwabTip);
        tool.mianHuaBang = swab.gameObject;
        tool.audioClip = Level7Sounds.Spread;
        return tool.gameObject;
    }
}
