using System.Collections;

namespace Game.Core;

/// <summary>The root object of the first scene: it hosts the game's long-running tasks and runs the start-up.</summary>
public sealed class GameRoot : SingletonMono<GameRoot>
{
    /// <summary>Set once the start-up task has run to its end.</summary>
    public bool StartupFinished { get; private set; }

    protected override void Start() => StartCoroutine(Startup());

    private IEnumerator Startup()
    {
        DontDestroyOnLoad(gameObject);
        Debug.Log("Start-up: the game's kernel is running.");
        yield return null;
        StartupFinished = true;
        Debug.Log("Start-up: finished.");
    }
}
