using System.Collections;
using Game.Services;
using Game.Services.Anti;

namespace Game.Core;

/// <summary>
/// The root object of the first scene: it hosts the game's long-running tasks and runs the staged start-up
/// (configuration, then adverts and assets, then the identity check and the global module).
/// </summary>
public sealed class GameRoot : SingletonMono<GameRoot>
{
    /// <summary>The GameRoot made at start-up, there for the whole run.</summary>
    public static GameRoot Current => Loaded;

    /// <summary>Set once the start-up task has run to its end.</summary>
    public bool StartupFinished { get; private set; }

    /// <summary>Whether the staged start-up runs on the first frame; tests of single managers leave it off.</summary>
    public bool RunsStartup { get; set; } = true;

    protected override void Awake()
    {
        base.Awake();
        Application.focusChanged += OnApplicationFocus;
    }

    protected override void Start()
    {
        if (RunsStartup) StartCoroutine(Startup());
    }

    protected override void OnDestroy() => Application.focusChanged -= OnApplicationFocus;

    private IEnumerator Startup()
    {
        Debug.Log("Start-up stage 1: configuration and localisation");
        yield return ConfigMgr.Ins.OnInit();

        Debug.Log("Start-up stage 2: adverts and assets");
        AdMgr.Ins.OnInit();
        yield return AssetCatalogue.InitializeAsync();

        Debug.Log("Start-up stage 3: identity check");
        AntiAddictionMgr.Current.CheckCertification(LoadGlobalModule);
        DontDestroyOnLoad(gameObject);
        StartupFinished = true;
        Debug.Log("Start-up finished.");
    }

    /// <summary>The gate's finish: the global module has no scene, so loading it changes none.</summary>
    private static void LoadGlobalModule()
    {
        Debug.Log("Start-up: loading the global module");
        ModuleMgr.Ins.LoadModule<GlobalModule>();
    }

    /// <summary>Losing focus stores the time, which the ticket model reads at the next start.</summary>
    private void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) UserDataModel.LoseFocusTime = Clock.Now;
    }
}
