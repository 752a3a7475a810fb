namespace OrvynSDK.Views;

/// <summary>
/// Shows the simulated adverts of <see cref="FakeAds"/> on a canvas of their own, sorted above every layer of the
/// game's canvas stack: banners as a strip at the bottom (or top) edge, the interstitial and the rewarded video over
/// the whole screen, each with a close button. The canvas, its fonts and each panel are made when first shown.
/// </summary>
public sealed class FakeAdsView : MonoBehaviour, IFakeAdsView
{
    /// <summary>Above the game's four canvas layers, whatever they add.</summary>
    public const int SortingOrder = 1000;
    public const string CanvasName = "FakeAdsCanvas";
    const string BoldFont = "Fonts/GameSans-Bold.otf";

    readonly Dictionary<FakeAdPanel, GameObject> _panels = new();
    FakeAdPanels? _builder;
    RewardVideoPanel? _rewardVideo;

    /// <summary>The panel's object, or null when it has never been shown.</summary>
    public GameObject? Panel(FakeAdPanel panel) => _panels.GetValueOrDefault(panel);

    public void SetPanelShown(FakeAdPanel panel, bool shown)
    {
        if (!shown)
        {
            Panel(panel)?.SetActive(false);
            HoldPointerWhileFullScreen();
            return;
        }
        var go = Panel(panel) ?? (_panels[panel] = Build(panel));
        go.SetActive(true);
        go.transform.SetAsLastSibling();
        if (panel == FakeAdPanel.RewardVideo) _rewardVideo?.Begin(GetComponent<FakeAds>()?.rewardVideoTimeLength ?? 0);
        HoldPointerWhileFullScreen();
    }

    /// <summary>A full-screen advert takes the finger from the game under it, as it would on a phone.</summary>
    void HoldPointerWhileFullScreen() =>
        Input.overlayHoldsPointer = Panel(FakeAdPanel.Interstitial)?.activeSelf == true || Panel(FakeAdPanel.RewardVideo)?.activeSelf == true;

    /// <summary>
    /// Esc is the full-screen advert's back key, as a phone's back is: it closes the interstitial, and the rewarded video
    /// once its reward is earned; during the countdown it is kept, so back never throws a reward away. Late, so the
    /// game's own back key has seen the advert still up this frame.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || GetComponent<FakeAds>() is not { } ads) return;
        if (ads.IsShowing(FakeAdPanel.Interstitial)) ads.OnCloseInterstitial();
        else if (ads.IsShowing(FakeAdPanel.RewardVideo) && ads.isCompleteWatchRewardVideo) ads.OnClickCloseRewardVideo();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Input.overlayHoldsPointer = false;
    }

    public void SetCountdownText(string text) => _rewardVideo?.ShowCountdown(text);

    GameObject Build(FakeAdPanel panel)
    {
        var builder = _builder ??= new FakeAdPanels(MakeCanvas(),
            Font.Load(Path.Combine(Application.streamingAssetsPath, Game.Core.LocalizeMgr.DefaultFont)),
            Font.Load(Path.Combine(Application.streamingAssetsPath, BoldFont)));
        var ads = GetComponent<FakeAds>();
        switch (panel)
        {
            case FakeAdPanel.TopBanner: return builder.Banner(top: true);
            case FakeAdPanel.BottomBanner: return builder.Banner(top: false);
            case FakeAdPanel.Interstitial: return builder.Interstitial(() => ads?.OnCloseInterstitial());
            case FakeAdPanel.RewardVideo:
                _rewardVideo = builder.RewardVideo(() => ads?.OnClickCloseRewardVideo());
                return _rewardVideo.gameObject;
            default: throw new ArgumentOutOfRangeException(nameof(panel), panel, "not a panel of the simulated adverts");
        }
    }

    Transform MakeCanvas()
    {
        var rt = RectTransform.Create(CanvasName, transform);
        var canvas = rt.gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        rt.gameObject.AddComponent<CanvasScaler>();
        // the close buttons need the pointer even before the game's own canvases exist
        if (EventSystem.current is null) rt.gameObject.AddComponent<EventSystem>();
        return rt.transform;
    }
}
