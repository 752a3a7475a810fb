using Logic.Global;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Peel;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Logic.Level1;
using Logic.Level1._RoleController;

/// <summary>
/// The blackheads: close on her nose and chin, the two compress patches are peeled off, baring the blackheads and
/// pores under them; the wiper then wipes the nose clean, and after it the chin. While a patch waits, the hint hand
/// sweeps the one way it peels, left to right.
/// </summary>
public sealed class QuFenCiTool : BaseTool
{
    public const string BodyName = "SRBody";
    public const float CameraSeconds = 0.5f;
    public const float PeelFlipDuration = 0.5f;
    public const float PeelSensitivity = 1.7f;
    public const float MoveInY = -0.18f;

    /// <summary>Where the hint's sweep starts across a patch (a share of its width) and how far past its right edge it ends.</summary>
    public const float HintStartShare = 0.2f, HintEndBeyond = 0.4f;

    public GameObject? objSRBody;
    public GameObject? objSlideHand;
    private RoleLayers _roleLayers = new();
    public AudioClip? audioClipSiChe;
    public AudioClip? audioCaChu;

    private static Role1Controller Role => Role1Controller.Loaded;

    public override void OnInit()
    {
        base.OnInit();
        _roleLayers = Role.roleLayers;
        objSRBody = transform.Find(BodyName)?.gameObject;
        MoveToolObj = objSRBody;
        isCurTool = false;
        accessToAll = BottomStripExtent.FullHeight;
        _drawableExt = GetComponent<DrawableExt>();
        objSRBody?.SetActive(false);
        _roleLayers.srReFuBiZi?.gameObject.SetActive(true);
        _roleLayers.srReFuXiaBa?.gameObject.SetActive(true);
        Role.HideSlot(Role1CareSkeleton.NosePatchSlot);
        Role.HideSlot(Role1CareSkeleton.ChinPatchSlot);
        GameCamera.Current.ResizeCamera(CameraSizeType.Size5, CameraSeconds, null, Ease.OutQuad);
        Role.SetAnimation(Role1CareSkeleton.BlackheadCare);
        Role.OnStop += OnBlackheadStop;
    }

    private void OnBlackheadStop()
    {
        if (!this.IsAlive()) return;
        Role.PauseAnim();
        var camera = GameCamera.Current;
        if (Role.ChangeRole.reFuCamera is { } focus) camera.FocusTo(focus, CameraSeconds, () => { if (this.IsAlive()) PeelNosePatch(); });
        else PeelNosePatch();
    }

    private void PeelNosePatch() => PeelPatch(_roleLayers.srReFuBiZi, _roleLayers.srBiZiFenCi, _roleLayers.srBiZiMaoKong, () =>
    {
        PlayOnce(audioClipSiChe);
        PeelPatch(_roleLayers.srReFuXiaBa, _roleLayers.srXiaBaFenCi, _roleLayers.srXiaBaMaoKong, StartCaChuBiZiFenCi);
    });

    /// <summary>The blackheads and pores under a patch show, and the patch waits to be peeled off.</summary>
    private void PeelPatch(SpriteRenderer? patch, SpriteRenderer? blackheads, SpriteRenderer? pores, Action peeled)
    {
        blackheads?.gameObject.SetActive(true);
        pores?.gameObject.SetActive(true);
        Role.RefreshFace();
        if (patch is null)
        {
            peeled();
            return;
        }
        DotLine.LoadDotLineRect(patch.transform, isOffset: false, scale: 1);
        ShowSlideHand(patch);
        TearOffPlus.OnInit(patch, () =>
            {
                if (!this.IsAlive()) return;
                objSlideHand?.SetActive(false);
                peeled();
            }, null,
            _ => { if (this.IsAlive()) patch.gameObject.SetActive(false); }, PeelFlipDuration, PeelSensitivity, isVibrate: true);
    }

    /// <summary>The hint hand sweeps right across the patch, where the peel's drag starts and the way it must go.</summary>
    private void ShowSlideHand(SpriteRenderer patch)
    {
        if (objSlideHand?.GetComponent<PeelHint>() is not { } hint) return;
        var bounds = patch.bounds;
        float z = hint.transform.position.z;
        hint.from = new Vector3(bounds.min.x + bounds.size.x * HintStartShare, bounds.center.y, z);
        hint.to = new Vector3(bounds.max.x + HintEndBeyond, bounds.center.y, z);
        hint.gameObject.SetActive(false);
        hint.gameObject.SetActive(true);
    }

    public void StartCaChuBiZiFenCi()
    {
        PlayOnce(audioClipSiChe);
        DotLine.Unload();
        objSRBody?.SetActive(true);
        WipeNext(_roleLayers.srBiZiFenCi, StartCaChuXiaBaFenCi);
    }

    public void StartCaChuXiaBaFenCi()
    {
        DotLine.Unload();
        if (_drawableExt is not null) _drawableExt.canPaint = false;
        _roleLayers.srBiZiFenCi?.gameObject.SetActive(false);
        WipeNext(_roleLayers.srXiaBaFenCi, OnStepFinish);
    }

    public void OnStepFinish()
    {
        MoveOut(null, 0.5f);
        DotLine.Unload();
        _roleLayers.srXiaBaFenCi?.gameObject.SetActive(false);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>The camera goes to the blackheads, the wiper comes in, and wiping them off counts until the goal.</summary>
    private void WipeNext(SpriteRenderer? blackheads, Action wiped)
    {
        if (blackheads is null || _drawableExt is not { } surface)
        {
            Debug.LogError("QuFenCiTool: no blackheads or no wiping surface; the step cannot go on.");
            return;
        }
        GameCamera.Current.FocusTo(blackheads.transform, CameraSeconds, () =>
        {
            if (!this.IsAlive()) return;
            MoveIn(() =>
            {
                DotLine.LoadDotLineRect(blackheads.transform, isOffset: false, scale: 1);
                StartDrawable(surface, blackheads, WorkingNode, audioCaChu, wiped, soundNum: 1);
            }, 0.5f, 0, MoveInY, isSetShow: true);
        });
    }

    [AssetBuilder("Level1Prefab/Tool/QuFenCiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<QuFenCiTool>(parent);
        var body = ToolParts.Part(BodyName, tool.transform, Level1WashArt.BlackheadWiper(), new Vector3(0, Level1WashArt.WiperTipToCentre, 0));
        WorkingEnd.Declare(body.transform, new Vector2(0, -Level1WashArt.WiperTipToCentre));
        ToolTemplate.Surface(tool.gameObject, DrawMode.Erase, new Vector2(1.4f, 1.4f), Level1WashArt.Brush(), alpha: 0.8f);
        var hand = LevelSceneKit.Place("SlideHand", Level1Art.SlideHand(), tool.transform, Vector3.zero, ToolTemplate.ToolOrder + 1).gameObject;
        hand.transform.localScale = new Vector3(0.45f, 0.45f, 1);
        hand.AddComponent<PeelHint>().inWorld = true;
        hand.SetActive(false);
        tool.objSlideHand = hand;
        tool.audioClipSiChe = Level1Sounds.Tear;
        tool.audioCaChu = Level1Sounds.BlackheadWipe;
        return tool.gameObject;
    }
}
