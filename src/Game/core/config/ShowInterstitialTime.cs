namespace Game.Core;

/// <summary>Minimum seconds between interstitial adverts.</summary>
public sealed class ShowInterstitialTime
{
    public int Level1ShowInterstitialTime = 30;
    public int OtherLevelShowInterstitialTime = 30;
}
