using Game.Care.Engine.Outline;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Global;

namespace Logic.Level6.HuLiTool;

/// <summary>
/// The scab: the camera closes in on the big toe, whose scab the HUD's panel now shows on a page, and a hand shows
/// the turn. The step is done as soon as the player starts to turn the page; the panel stays while the page curls
/// over and goes when it has turned, or a moment later if the player lets it go half way.
/// </summary>
public sealed class ZhiLiaoJiaoZhiTool : BaseTool
{
    public const float CameraSize = 4;
    public const float MoveSeconds = 0.5f;
    public const float HintSeconds = 3f;
    public const int ScabIndex = 1;

    /// <summary>How far below the panel's lower edge the hint's fingertip runs, in screen pixels.</summary>
    public const float HintBelowPanel = 24;

    /// <summary>The hint hand's size at this close view.</summary>
    public const float HintScale = 0.45f;

    /// <summary>How long the panel stays once the turn has begun, if the turn does not finish first.</summary>
    public const float PanelLinger = 1.2f;

    public AudioClip? xueJiaAudioClip;
    public GameObject? slideHand;
    private footController _footController = new();
    private bool _peeled;

    public override void OnInit()
    {
        base.OnInit();
        if (!Role6Controller.Ins.IsAlive() || slideHand is null)
        {
            Debug.LogError("ZhiLiaoJiaoZhiTool: no foot or no hint hand.");
            return;
        }
        _footController = Role6Controller.Ins!.footLayer;
        if (_footController.shangKou.Count > ScabIndex) _footController.shangKou[ScabIndex].SetActive(false);
        else Debug.LogWarning($"ZhiLiaoJiaoZhiTool: the foot has {_footController.shangKou.Count} wounds, no scab at {ScabIndex}.");
        var camera = GameCamera.Ins!;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        if (_footController.DaMuZhiTransform is { } toe) camera.FocusTo(toe, MoveSeconds, OnFocused);
        else OnFocused();
    }

    private void OnFocused()
    {
        if (!this.IsAlive()) return;
        if (_footController.DaMuZhiXueJiaQuYuTransform is { } area) DotLine.LoadDotLineRect(area, false, 1);
        MoveIn(() => IsCanDrag = false, MoveSeconds, 0.4f, -0.5f, true);
        var role = Role6Controller.Ins!;
        role.RefreshFace();
        var hud = UIMgr.Ins?.GetUI<GameUI>();
        if (hud is null)
        {
            Debug.LogError("ZhiLiaoJiaoZhiTool: no HUD to show the scab panel on.");
            return;
        }
        var scab = _footController.shangKou.Count > ScabIndex ? _footController.shangKou[ScabIndex].transform : null;
        hud.OpeanRole6XueJia(scab, OnFlipStart, OnFlipFinish);
        ShowHint(hud);
    }

    /// <summary>
    /// The hand sweeps along the panel's lower edge the way the page turns, from under its left page to under its
    /// right, again and again; the panel lies over the stage, so the hand points up at it from just below.
    /// </summary>
    private void ShowHint(GameUI hud)
    {
        if (hud.role6XueJia.GetComponent<RectTransform>() is not { } panel || GameCamera.Ins?.gameCamera is not { } camera) return;
        var corners = new Vector3[4];
        panel.GetWorldCorners(corners);
        Vector3 World(float share)
        {
            var screen = new Vector3(Mathf.Lerp(corners[0].x, corners[2].x, share), corners[0].y - HintBelowPanel, 0);
            var world = camera.ScreenToWorldPoint(screen);
            return new Vector3(world.x, world.y, 0);
        }
        var hand = slideHand!.transform;
        hand.localScale = Vector3.one * HintScale;
        hand.position = World(0.2f);
        slideHand.SetActive(true);
        hand.DOMoveX(World(0.85f).x, HintSeconds).SetLoops(-1).SetLink(slideHand);
    }

    private void OnFlipStart()
    {
        if (!this.IsAlive() || _peeled) return;
        _peeled = true;
        slideHand!.SetActive(false);
        if (xueJiaAudioClip is not null) AudioMgr.Ins.PlaySound(xueJiaAudioClip, 1);
        Role6Controller.Ins?.RefreshFace();
        EventMgr.Notify(EStep.OnStepFinish);
        this.StartTimer(ClosePanel, PanelLinger, 1, 0);
    }

    private void OnFlipFinish()
    {
        if (!this.IsAlive()) return;
        slideHand!.SetActive(false);
        ClosePanel();
    }

    private static void ClosePanel() => UIMgr.Ins?.GetUI<GameUI>()?.CloseRole6XueJia();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClosePanel();
    }

    [AssetBuilder("Level6Prefab/Tool/ZhiLiaoJiaoZhiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ZhiLiaoJiaoZhiTool>(parent);
        var tweezers = Level6ToolTemplate.Part("NieZi", Level6ToolArt.Tweezers(), tool.transform, Vector3.zero);
        tweezers.transform.localRotation = 30f;
        tweezers.transform.localScale = Vector3.one * 0.6f;
        tweezers.SetActive(true);
        tool.slideHand = Level6ToolTemplate.Part("SlideHand", Level6ToolArt.Hand(), tool.transform, Vector3.zero, Level6ToolTemplate.ToolOrder + 5);
        tool.xueJiaAudioClip = Level6Sounds.ScabOff;
        return tool.gameObject;
    }
}
