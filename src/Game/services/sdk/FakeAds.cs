using System.Collections;

namespace OrvynSDK;

/// <summary>
/// Simulated adverts: placeholder panels, the rewarded video's countdown, and the advert events they cause. The
/// desktop's advert object runs it and sends the events back through the bridge. Presentation is left to a view.
/// </summary>
public sealed class FakeAds : MonoBehaviour
{
    /// <summary>When the simulated player of <see cref="FakeAdsMode.UserClosesEarly"/> closes an advert.</summary>
    public const float EarlyCloseSeconds = 1;
    /// <summary>A closed advert is loaded again after a random whole number of seconds below this.</summary>
    public const int ReloadSecondsBound = 10;

    readonly HashSet<FakeAdPanel> _shown = new();
    Coroutine? _countdown;
    Coroutine? _earlyClose;

    public static FakeAds? instance { get; private set; }

    [SessionReset]
    private static void ResetSession() => instance = null;

    public FakeAdsMode mode = FakeAdsMode.AlwaysSucceed;
    public int rewardVideoTimeLength = 5;
    public IFakeAdsView? view;

    public bool isCompleteWatchRewardVideo { get; private set; }
    public string rewardVideoCountTimeText { get; private set; } = "";

    /// <summary>Each advert event by its native name ("INTERSTITIAL_OPEN", "USER_REWARD", ...).</summary>
    public event Action<string>? advertEvent;

    public bool IsShowing(FakeAdPanel panel) => _shown.Contains(panel);

    bool FullScreenShowing => IsShowing(FakeAdPanel.Interstitial) || IsShowing(FakeAdPanel.RewardVideo);

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    public void ShowBanner(bool top)
    {
        SetShown(top ? FakeAdPanel.TopBanner : FakeAdPanel.BottomBanner, true);
        Raise(AdsManager.BANNER_IM);
    }

    public void HideBanner()
    {
        SetShown(FakeAdPanel.TopBanner, false);
        SetShown(FakeAdPanel.BottomBanner, false);
    }

    /// <summary>False while a full-screen advert is already up.</summary>
    public bool ShowInterstitial()
    {
        if (FullScreenShowing) return false;
        SetShown(FakeAdPanel.Interstitial, true);
        Raise(AdsManager.INTERSTITIAL_OPEN);
        if (mode == FakeAdsMode.UserClosesEarly) _earlyClose = StartCoroutine(CloseEarly(OnCloseInterstitial));
        return true;
    }

    public void OnCloseInterstitial()
    {
        if (!IsShowing(FakeAdPanel.Interstitial)) return;
        StopEarlyClose();
        SetShown(FakeAdPanel.Interstitial, false);
        Raise(AdsManager.INTERSTITIAL_CLOSE);
        StartCoroutine(Reload(AdsManager.INTERSTITIAL_LOADED));
    }

    /// <summary>False while a full-screen advert is already up.</summary>
    public bool ShowRewardVideo()
    {
        if (FullScreenShowing) return false;
        SetShown(FakeAdPanel.RewardVideo, true);
        Raise(AdsManager.REWARD_OPEN);
        _countdown = StartCoroutine(Countdown());
        if (mode == FakeAdsMode.UserClosesEarly) _earlyClose = StartCoroutine(CloseEarly(OnClickCloseRewardVideo));
        return true;
    }

    /// <summary>After the countdown the reward is paid; before it, the video counts as interrupted and its countdown ends.</summary>
    public void OnClickCloseRewardVideo()
    {
        if (!IsShowing(FakeAdPanel.RewardVideo)) return;
        StopEarlyClose();
        if (_countdown != null)
        {
            StopCoroutine(_countdown);
            _countdown = null;
            SetCountdownText("");
        }
        SetShown(FakeAdPanel.RewardVideo, false);
        Raise(isCompleteWatchRewardVideo ? AdsManager.USER_REWARD : AdsManager.REWARD_CLOSE);
        StartCoroutine(Reload(AdsManager.REWARD_LOADED));
    }

    IEnumerator Countdown()
    {
        isCompleteWatchRewardVideo = false;
        for (int left = rewardVideoTimeLength; left >= 1; left--)
        {
            SetCountdownText(left.ToString());
            yield return new WaitForSecondsRealtime(1);
        }
        SetCountdownText("");
        isCompleteWatchRewardVideo = true;
        _countdown = null;
    }

    IEnumerator CloseEarly(Action close)
    {
        yield return new WaitForSecondsRealtime(EarlyCloseSeconds);
        _earlyClose = null;
        close();
    }

    IEnumerator Reload(string loadedEvent)
    {
        yield return new WaitForSecondsRealtime(Rand.Range(0, ReloadSecondsBound));
        Raise(loadedEvent);
    }

    void StopEarlyClose()
    {
        if (_earlyClose == null) return;
        StopCoroutine(_earlyClose);
        _earlyClose = null;
    }

    void SetShown(FakeAdPanel panel, bool shown)
    {
        if (shown ? !_shown.Add(panel) : !_shown.Remove(panel)) return;
        view?.SetPanelShown(panel, shown);
    }

    void SetCountdownText(string text)
    {
        rewardVideoCountTimeText = text;
        view?.SetCountdownText(text);
    }

    void Raise(string advertEventName) => advertEvent?.Invoke(advertEventName);
}
