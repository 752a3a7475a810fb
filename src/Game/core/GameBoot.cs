namespace Game.Core;

/// <summary>Starts a game session on whatever host runs the engine: a clean kernel and the first scene with the root object.</summary>
public static class GameBoot
{
    public const string FirstSceneName = "Boot";

    public static void Start()
    {
        EventMgr.Clear();
        TimerMgr.Clear();
        SceneManager.Register(FirstSceneName, BuildFirstScene);
        SceneManager.LoadSceneNow(FirstSceneName);
    }

    private static void BuildFirstScene(Scene scene) => new GameObject("GameRoot").AddComponent<GameRoot>();
}
