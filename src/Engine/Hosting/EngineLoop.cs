namespace Engine;

/// <summary>
/// One frame of the engine, in order: input, time, scene loads, asset catalogue answers, Start, Update, tasks, tweens,
/// LateUpdate, then the end of the frame (deferred destructions, then dirty preferences saved). Hosts call
/// <see cref="Frame"/> once per frame.
/// </summary>
public sealed class EngineLoop
{
    /// <summary>Runs after LateUpdate and before the end of the frame; the renderer hooks in here.</summary>
    public event Action? Rendering;

    public void Frame(InputState input, float unscaledDelta)
    {
        Input.BeginFrame(input);
        Time.Advance(unscaledDelta);
        SceneManager.Update();
        AssetCatalogue.Update();
        World.RunStarts();
        World.RunUpdates();
        World.RunCoroutines();
        TweenManager.Update();
        World.RunLateUpdates();
        Rendering?.Invoke();
        World.ProcessDestroyQueue();
        PlayerPrefs.SaveIfDirty();
    }

    /// <summary>Ends the session: saves what is dirty.</summary>
    public void Shutdown() => PlayerPrefs.Close();
}
