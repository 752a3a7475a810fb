namespace Game.Core;

/// <summary>How the simulated adverts behave, so every advert path can be played.</summary>
public enum FakeAdsMode
{
    /// <summary>Adverts load and show; a rewarded video pays out when closed after its countdown.</summary>
    AlwaysSucceed,
    /// <summary>Nothing loads: show requests are refused and loads report failure.</summary>
    FailToLoad,
    /// <summary>Adverts show, but the simulated player closes each one after a second, before a reward is earned.</summary>
    UserClosesEarly,
}
