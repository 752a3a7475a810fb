using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Global;
using Logic.Level6._RoleController;

namespace Logic.Level6.HuLiTool;

/// <summary>
/// The scab: the camera closes in on the big toe, whose scab the HUD's panel now shows on a page, and a hand shows
/// the turn. The step is done as soon as the player starts to turn the page; the panel stays while the page is held
/// or moves by itself, and goes a moment after it lies still, turned over or let go half way, so the peel is seen.
/// </summary>
public sealed class ZhiLiaoJiaoZhiTool : BaseTool
{
    public const float CameraSize = 4;
    public const float MoveSeconds = 0.5f;
    public const float HintSeconds = 3f;
    public const int ScabIndex = 1;

    /// <summary>Where the hint's fingertip takes hold and lets go, as shares of the panel's width from its left edge:
    /// on the scab's page, over to the far side of the tray, the one drag that turns it.</summary>
    public const float HintFrom = 0.1f;
    public const float HintTo = 0.9f;

    /// <summary>The fingertip of the hand picture, from the picture's middle, in HUD pixels.</summary>
    private static readonly Vector2 Fingertip = new(-3, 95);

    /// <summary>How long the panel stays once the page has come to rest, turned over or let go, so the peel is seen.</summary>
    public const float PanelLinger = 0.6f;

    public AudioClip? xueJiaAudioClip;
    public GameObject? slideHand;
    private footController _footController = new();
    private bool _peeled;
    private bool _closing;

    public override void OnInit()
    {
        base.OnInit();
        if (!Role6Controller.Ins.IsAlive())
        {
            Debug.LogError("ZhiLiaoJiaoZhiTool: no foot.");
            return;
        }
        _footController = Role6Controller.Loaded.footLayer;
        if (_footController.shangKou.Count > ScabIndex) _footController.shangKou[ScabIndex].SetActive(false);
        else Debug.LogWarning($"ZhiLiaoJiaoZhiTool: the foot has {_footController.shangKou.Count} wounds, no scab at {ScabIndex}.");
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        if (_footController.DaMuZhiTransform is { } toe) camera.FocusTo(toe, MoveSeconds, OnFocused);
        else OnFocused();
    }

    private void OnFocused()
    {
        if (!this.IsAlive()) return;
        // no outline on the toe: nothing is done there, the page is turned on the panel, where the hint hand shows the turn
        MoveIn(() => IsCanDrag = false, MoveSeconds, 0.4f, -0.5f, isSetShow: true);
        var role = Role6Controller.Loaded;
        role.RefreshFace();
        var hud = UIMgr.Current.GetUI<GameUI>();
        if (hud is null)
        {
            Debug.LogError("ZhiLiaoJiaoZhiTool: no HUD to show the scab panel on.");
            return;
        }
        var scab = _footController.shangKou.Count > ScabIndex ? _footController.shangKou[ScabIndex].transform : null;
        hud.OpeanRole6XueJia(scab, OnFlipStart, OnFlipFinish);
        KeepGiftClear();
        ShowHint(hud);
    }

    /// <summary>
    /// The hand lies on the panel, over the pages, and shows the turn itself: it takes hold on the scab's page near
    /// its left edge and drags right across the tray, again and again until the page turns, so a wrong try still has
    /// the gesture in front of it. It takes no touches, so the page under it does.
    /// </summary>
    private void ShowHint(GameUI hud)
    {
        if (hud.role6XueJia.GetComponent<RectTransform>() is not { } panel) return;
        float width = panel.rect.width;
        Vector2 At(float share) => new Vector2(width * (share - 0.5f), 0) - Fingertip;
        var sprite = Level6ToolArt.Hand();
        var hand = UIKit.Box("SlideHand", panel, At(HintFrom), new Vector2(sprite.rect.width, sprite.rect.height));
        UIKit.Picture(hand, sprite);
        slideHand = hand.gameObject;
        hand.DOAnchorPosX(At(HintTo).x, HintSeconds).SetEase(Ease.InOutQuad).SetLoops(-1).SetLink(slideHand);
    }

    protected override RectTransform? PlayPanel => UIMgr.Current.GetUI<GameUI>()?.role6XueJia.GetComponent<RectTransform>();

    private void OnFlipStart()
    {
        if (!this.IsAlive() || _peeled) return;
        _peeled = true;
        slideHand?.SetActive(false);
        if (xueJiaAudioClip is not null) AudioMgr.Ins.PlaySound(xueJiaAudioClip, 1);
        Role6Controller.Ins?.RefreshFace();
        EventMgr.Notify(EStep.OnStepFinish);
    }

    private void OnFlipFinish()
    {
        if (!this.IsAlive()) return;
        slideHand?.SetActive(false);
    }

    /// <summary>The panel stays while the player holds the page, and goes a moment after it lies still again.</summary>
    protected override void Update()
    {
        base.Update();
        if (!_peeled || _closing) return;
        if (UIMgr.Current.GetUI<GameUI>()?.role6XueJia.GetComponent<SiXueJiaTool>()?.pageCurl is { Phase: PageCurlPhase.Dragging or PageCurlPhase.Turning or PageCurlPhase.FallingBack }) return;
        _closing = true;
        this.After(PanelLinger, ClosePanel);
    }

    private static void ClosePanel() => UIMgr.Current.GetUI<GameUI>()?.CloseRole6XueJia();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (slideHand.IsAlive()) Destroy(slideHand);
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
        tool.xueJiaAudioClip = Level6Sounds.ScabOff;
        return tool.gameObject;
    }
}
