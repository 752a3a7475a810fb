using Game.Tests.core.modules;
using Logic.Level1;
using OrvynSDK;

namespace Game.Tests.care.levels.level1;

/// <summary>Watches every frame of a play: the role index level 1 reports, and whether an interstitial advert is up.</summary>
public sealed class PlayWatch : MonoBehaviour
{
    public readonly HashSet<int> Roles = new();
    public bool InterstitialSeen { get; private set; }

    public static PlayWatch Begin()
    {
        var go = new GameObject(nameof(PlayWatch));
        DontDestroyOnLoad(go);
        return go.AddComponent<PlayWatch>();
    }

    protected override void Update()
    {
        if (ModuleSession.Modules.CurModule is Level1Module level) Roles.Add(level.RoleIndex);
        if (FakeAds.instance.IsAlive() && FakeAds.instance!.IsShowing(FakeAdPanel.Interstitial)) InterstitialSeen = true;
    }
}
