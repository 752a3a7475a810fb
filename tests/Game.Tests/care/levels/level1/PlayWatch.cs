using Game.Care.Engine.Steps;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level1;
using OrvynSDK;

namespace Game.Tests.care.levels.level1;

/// <summary>
/// Watches every frame of a play: the role index level 1 reports (and at which step), whether an interstitial advert
/// is up, and how often the capture screen came up.
/// </summary>
public sealed class PlayWatch : MonoBehaviour
{
    public readonly HashSet<int> Roles = new();

    /// <summary>Each step index seen with the role index reported during it.</summary>
    public readonly HashSet<(int Step, int Role)> StepRoles = new();

    public bool InterstitialSeen { get; private set; }
    public int CaptureScreens { get; private set; }
    private bool _captureUp;

    public static PlayWatch Begin()
    {
        var go = new GameObject(nameof(PlayWatch));
        DontDestroyOnLoad(go);
        return go.AddComponent<PlayWatch>();
    }

    protected override void Update()
    {
        if (ModuleSession.Modules.CurModule is Level1Module level)
        {
            Roles.Add(level.RoleIndex);
            StepRoles.Add((BaseStepMgr.CurStepIndex, level.RoleIndex));
        }
        if (FakeAds.instance.IsAlive() && FakeAds.instance!.IsShowing(FakeAdPanel.Interstitial)) InterstitialSeen = true;
        bool captureUp = UIMgr.Current.GetUI<CaptureUI>() is { activeSelf: true };
        if (captureUp && !_captureUp) CaptureScreens++;
        _captureUp = captureUp;
    }
}
