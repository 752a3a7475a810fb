namespace OrvynSDK;

/// <summary>
/// Draws the simulated adverts: banners as a strip, the interstitial and the rewarded video as full-screen panels with
/// a close button that calls <see cref="FakeAds.OnCloseInterstitial"/> or <see cref="FakeAds.OnClickCloseRewardVideo"/>.
/// </summary>
public interface IFakeAdsView
{
    void SetPanelShown(FakeAdPanel panel, bool shown);
    void SetCountdownText(string text);
}
