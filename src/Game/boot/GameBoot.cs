using Game.Services.Anti;
using Game.Screens.Art;
using Logic.Global;
using OrvynSDK;

namespace Game.Boot;

/// <summary>Starts a game session on whatever host runs the engine: a clean kernel and the first scene with its managers.</summary>
public static class GameBoot
{
    public const string FirstSceneName = "Boot";

    /// <summary>
    /// What a start would otherwise do first on the main thread though it needs no window and no scene: the start-up's
    /// first requests are sent (the server's name is looked up meanwhile; <see cref="ReadAhead"/> may have sent them);
    /// the scans of the game's code for its marked methods, the mini-games' level files and a first reading and
    /// completing of an empty configuration (whose first run compiles much of that code) are run; then the splash's and
    /// the home page's pictures and the sounds are set
    /// going. A host may run it on a worker while its window opens, once its generated-content store is in place and
    /// before <see cref="Start"/>. The two scans run one after the other (side by side they only wait on each other in
    /// the runtime's type loader); the level files and the configuration, mostly parsing and compiling, go beside them,
    /// and so do <paramref name="settle"/> (the host's settings, which the requests follow; the settings library's first
    /// use loads and compiles much of it) and the requests. It waits for the settings and the requests, which the reset
    /// keeps for the start-up; not for the level files and the configuration, which run on: the reset's configuration,
    /// the first to ask for the levels the games ship, waits for their reading there (on a loaded machine it is often
    /// done by then), and the configuration's reader is ready for whichever thread comes first.
    /// </summary>
    public static void Prepare(Action? settle = null)
    {
        ReadAhead(settle);
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(GameReset).TypeHandle);
        AssetCatalogue.FindMarkedBuilders();
        _asked!.GetAwaiter().GetResult();
        _asked = _readAhead = null;
        SplashImage.PaintAhead();
        HomeArt.PaintAhead();
        // the music first, as it takes longest; then the short sounds nearly every play hears (a tap, a fit, the win)
        foreach (var key in StandInSounds.Keys) AudioClipLoader.MakeAhead(key);
    }

    private static Task? _readAhead, _asked, _warmUp;

    // what a preparation set going belongs to the session it prepared
    [SessionReset]
    private static void ResetSession() => _asked = _readAhead = null;

    /// <summary>
    /// Starts on workers what <see cref="Prepare"/> waits for: the mini-games' level files, a first empty
    /// configuration, and <paramref name="settle"/> followed by the start-up's first requests; a host whose main thread
    /// has other work first (its data store, a play's script) starts them sooner, with the settle it gives
    /// <see cref="Prepare"/>. Call it once the log is open, so what they say reaches it.
    /// </summary>
    public static void ReadAhead(Action? settle = null)
    {
        WarmUp();
        _readAhead ??= Task.WhenAll(Task.Run(() => ShippedLevels.Of(0)), Task.Run(() => ConfigModelReader.Read("{}", out _)?.OnInit()));
        _asked ??= Task.Run(() =>
        {
            settle?.Invoke();
            ConfigMgr.Ins.AskAheadOfReset();
        });
    }

    /// <summary>
    /// Brings the network stack in on a worker (<see cref="WebMgr.WarmUp"/>), so the start-up's first request goes out
    /// warm, the cached downloads' digest beside it (<see cref="CacheFileName.WarmUp"/>) and the search of the game's code
    /// for its session resets, which the preparation then finds done; a host calls it as early as it can, before its log
    /// or its data, since it asks no server, writes nothing and logs nothing.
    /// </summary>
    public static void WarmUp() => _warmUp ??= Task.WhenAll(Task.Run(WebMgr.WarmUp), Task.Run(CacheFileName.WarmUp),
        Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(GameReset).TypeHandle)));

    /// <param name="runStartup">false builds the first scene without running the staged start-up (for tests of single parts)</param>
    public static void Start(bool runStartup = true)
    {
        GameReset.Reset();
        // the start-up's first requests travel while the first scene is built, unless the preparation sent them
        if (runStartup && !ConfigMgr.Ins.AskedAhead) ConfigMgr.Ins.AskAhead();
        GameScenes.RegisterAll();
        SceneManager.Register(FirstSceneName, _ => BuildFirstScene(runStartup));
        SceneManager.LoadSceneNow(FirstSceneName);
    }

    /// <summary>Every manager of the first scene exists before the root object's start-up task begins on the first frame.</summary>
    private static void BuildFirstScene(bool runStartup)
    {
        SplashImage.Create();
        // the configuration stage mostly waits on the network: the home page's pictures are painted meanwhile
        HomeArt.PaintAhead();
        GameCamera.CreateObject();
        new GameObject("GameRoot").AddComponent<GameRoot>().RunsStartup = runStartup;
        new GameObject(nameof(Debuger)).AddComponent<Debuger>();
        EngineObject.DontDestroyOnLoad(LocalizeMgr.Current.gameObject);
        EngineObject.DontDestroyOnLoad(new GameObject(nameof(InputMgr)).AddComponent<InputMgr>().gameObject);
        BackKey.CreateObject();
        UIMgr.CreateObject();
        AssetsHolder.CreateObject();
        SdkSceneObjects.Create(AppConst.AdsMode);
        AntiAddictionSceneObjects.Create();
        EngineObject.DontDestroyOnLoad(new GameObject(nameof(GUITestMgr)).AddComponent<GUITestMgr>().gameObject);
    }
}
