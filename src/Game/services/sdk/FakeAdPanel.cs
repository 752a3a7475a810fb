namespace OrvynSDK;

/// <summary>The placeholder panels of the simulated adverts.</summary>
public enum FakeAdPanel
{
    TopBanner,
    BottomBanner,
    Interstitial,
    RewardVideo,
}
