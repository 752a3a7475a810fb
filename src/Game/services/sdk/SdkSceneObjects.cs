using Core.Mgr.TimerMgr;
using OrvynSDK.Views;

namespace OrvynSDK;

/// <summary>
/// Builds the native-side objects of the start scene in the order they need: the advert bridge, the simulated adverts
/// of the desktop with their views, the activity calls, then the bridge object "SDKManager", which binds the native layer when created.
/// </summary>
public static class SdkSceneObjects
{
    public static SDKManager Create(FakeAdsMode advertMode = FakeAdsMode.AlwaysSucceed)
    {
        var ads = new GameObject(nameof(AdsManager));
        ads.AddComponent<AdsManager>();
        EngineObject.DontDestroyOnLoad(ads);
        var fake = new GameObject(nameof(FakeAds));
        var fakeAds = fake.AddComponent<FakeAds>();
        fakeAds.mode = advertMode;
        fakeAds.view = fake.AddComponent<FakeAdsView>();
        EngineObject.DontDestroyOnLoad(fake);
        var plugin = new GameObject(nameof(PluginMgr));
        plugin.AddComponent<PluginMgr>();
        EngineObject.DontDestroyOnLoad(plugin);
        return new GameObject(SDKManager.ObjectName).AddComponent<SDKManager>();
    }
}
