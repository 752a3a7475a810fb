using Game.Services.Anti;
using Game.Screens.Art;
using Logic.Global;
using OrvynSDK;

namespace Game.Boot;

/// <summary>Starts a game session on whatever host runs the engine: a clean kernel and the first scene with its managers.</summary>
public static class GameBoot
{
    public const string FirstSceneName = "Boot";

    /// <param name="runStartup">false builds the first scene without running the staged start-up (for tests of single parts)</param>
    public static void Start(bool runStartup = true)
    {
        GameReset.Reset();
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
