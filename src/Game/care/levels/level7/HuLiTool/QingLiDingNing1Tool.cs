using Core.Extension;
using Logic.Global;
using Game.Care.Engine.End;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Logic.Level7._RoleController;

namespace Logic.Level7.HuLiTool;

/// <summary>
/// Into the ear canal: the view closes in on the ear of her side face, turns into the canal's close-up as it grows to
/// fill the screen, and the tweezers come in. The player takes them to each piece of wax in turn, only the one
/// outlined; each is lifted out by the close-up's animation. The close-up shows the canal as a capture of its
/// picture, taken again after each piece. Every delay is the tool's own, so leaving stops them all.
/// </summary>
public sealed class QingLiDingNing1Tool : BaseTool
{
    public const float ProfileCameraSize = 3.6f;
    public const float CameraSize = 18;
    public const float MoveSeconds = 0.5f;
    public const float BackdropAlpha = 0.5f;
    public const float PieceReach = 2;
    public const float SoundDelay = 1;
    public const float SlotHideDelay = 0.01f;
    public const float TweezersScale = CanalSkeleton.ToolScale;

    /// <summary>Where the tweezers wait, a point of the view: low enough that they lie below every piece of wax, none hidden under them.</summary>
    public static readonly Vector2 RestPoint = new(0, -0.5f);

    public GameObject? neiZi;
    public AudioClip? qingLiDingNingAudio;
    public SkeletonAnimation? neiZiDongHua;
    public Transform? cameraCenter;
    public SpriteRenderer? erDao;
    private earController _earController = new();
    private readonly string[] _animationName = CanalSkeleton.PickAnimations;
    private readonly string[] _slotName = CanalSkeleton.PieceSlots;

    public override void OnInit()
    {
        base.OnInit();
        if (!Role7Controller.Ins.IsAlive() || Role7Controller.Ins!.earLayer.neiZiDongHua is null || neiZi is null
            || Role7Controller.Ins.earLayer.cameraCenter3_ is null || Role7Controller.Ins.earLayer.cameraCenter4 is null)
        {
            Debug.LogError("QingLiDingNing1Tool: no ear canal in the scene, or the template lacks its tweezers.");
            return;
        }
        _earController = Role7Controller.Ins.earLayer;
        neiZiDongHua = _earController.neiZiDongHua;
        cameraCenter = _earController.cameraCenter4;
        erDao = _earController.erDao;
        neiZiDongHua.gameObject.SetActive(false);
        if (_earController.allDingNings.Count != _animationName.Length)
            Debug.LogWarning($"QingLiDingNing1Tool: the scene holds {_earController.allDingNings.Count} pieces of wax, not {_animationName.Length}.");
        _earController.Step1?.SetActive(false);
        _earController.step2?.SetActive(false);
        _earController.roleProfile?.SetActive(true);
        var camera = GameCamera.Current;
        camera.ResizeCamera(ProfileCameraSize, MoveSeconds, null, Ease.OutQuad);
        camera.FocusTo(_earController.cameraCenter3_, MoveSeconds, CamouflageAnimPlay);
    }

    /// <summary>The turn from her ear into the canal: the close-up's group shows, the view widens on it and the canal grows in.</summary>
    public void CamouflageAnimPlay()
    {
        if (!this.IsAlive()) return;
        _earController.Step4?.SetActive(true);
        _earController.step4BackGround?.DOFade(BackdropAlpha, MoveSeconds).SetLink(gameObject);
        _earController.step3?.SetActive(false);
        _earController.roleProfile?.SetActive(false);
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, 0, null, Ease.OutQuad);
        camera.FocusTo(cameraCenter!, MoveSeconds, () =>
        {
            if (!this.IsAlive()) return;
            DragTarget = neiZi!.transform;
            MoveToolObj = neiZi;
            isCurTool = false;
            accessToAll = BottomStripExtent.FullHeight;
            if (_earController.temErDao is not { } turn)
            {
                TweezersIn();
                return;
            }
            turn.gameObject.SetActive(true);
            turn.DOScale(new Vector3(1, 1, 1), MoveSeconds).SetLink(gameObject).OnComplete(() =>
            {
                turn.gameObject.SetActive(false);
                TweezersIn();
            });
        });
    }

    private void TweezersIn()
    {
        neiZiDongHua!.gameObject.SetActive(true);
        RefreshFace();
        neiZi!.SetActive(true);
        MoveIn(() => QingLiDingNing(0), MoveSeconds, RestPoint.x, RestPoint.y, isSetShow: false);
    }

    /// <summary>Piece <paramref name="number"/> waits, outlined, for the tweezers; no other piece can be reached meanwhile.</summary>
    public void QingLiDingNing(int number)
    {
        if (!this.IsAlive() || number >= _earController.allDingNings.Count) return;
        var piece = _earController.allDingNings[number];
        StartDistanceCheck(piece.transform, PieceReach, () => Pick(number));
    }

    private void Pick(int number)
    {
        neiZi!.SetActive(false);
        _earController.allDingNings[number].SetActive(false);
        RefreshFace();
        this.After(SoundDelay, PlaySound);
        var anim = neiZiDongHua!;
        SkelAnimExtension.SetAnimation(anim, _animationName[number]).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            bool last = number + 1 >= Math.Min(_animationName.Length, _earController.allDingNings.Count);
            this.After(SlotHideDelay, () =>
            {
                SkelAnimExtension.HideSlot(anim, _slotName[number]);
                if (!last) neiZi.SetActive(true);
            });
            if (last)
            {
                neiZi.SetActive(false);
                FinishStep();
                return;
            }
            MoveIn(() => QingLiDingNing(number + 1), MoveSeconds, RestPoint.x, RestPoint.y, isSetShow: false);
        };
    }

    public void PlaySound()
    {
        if (qingLiDingNingAudio is not null) AudioMgr.Ins.PlaySound(qingLiDingNingAudio, 1);
    }

    /// <summary>The close-up's canal becomes a picture of the canal as it now looks.</summary>
    public void RefreshFace()
    {
        if (_earController.erDaoTemplate?.GetComponent<SpriteRenderer>() is not { } template || neiZiDongHua is not { } anim || !CaptureTool.Ins.IsAlive()) return;
        CaptureTool.Loaded.Capture(template, picture =>
        {
            if (anim.IsAlive()) SkelAnimExtension.ChangeSkin(anim, CanalSkeleton.CanalSlot, picture);
        }, isUseSrSize: false, RenderLayers.PhotoMask);
    }

    public void FinishStep()
    {
        EventMgr.Notify(EStep.OnStepFinish);
        this.RegHandler(EStep.OnStartNextStep, nextStep);
    }

    /// <summary>The debris goes live for the suction, and the close-up's picture loses its baked debris and redness.</summary>
    public void nextStep(ITuple? obj)
    {
        _earController.erDao_SuiSui?.gameObject.SetActive(true);
        _earController.pai_SuiSui?.SetActive(false);
        _earController.pai_HongZhong?.SetActive(false);
        RefreshFace();
    }

    [AssetBuilder("Level7Prefab/Tool/QingLiDingNing1Tool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<QingLiDingNing1Tool>(parent);
        var tweezers = LevelSceneKit.Hidden(LevelSceneKit.Place("NeiZi", Level7ToolArt.BareTweezers(), tool.transform, Vector3.zero, ToolTemplate.ToolOrder));
        tweezers.transform.localScale = new Vector3(TweezersScale, TweezersScale, 1);
        WorkingEnd.Declare(tweezers.transform, Level7ToolArt.TweezersTip);
        tool.neiZi = tweezers.gameObject;
        tool.qingLiDingNingAudio = Level7Sounds.Pick;
        return tool.gameObject;
    }
}
