namespace Game.Screens;

/// <summary>
/// The scene's skeletons held in their pose while a photo is taken, as a client holds still for the camera, and let go
/// again from that same pose. Held, the scene under the shutter's blur and flash stands still, so the screen keeps
/// its picture and redraws only the fade over it.
/// </summary>
public sealed class HeldSkeletons
{
    // pairs as objects: a list of objects runs the framework's shared code, compiled ahead of time, where a list of
    // tuples holding a float has its own code compiled as the first photo of a run is taken
    private sealed record Held(SkeletonAnimation Skeleton, float TimeScale);

    private readonly List<Held> _held = new();

    /// <summary>Holds every playing skeleton under the active scene's roots.</summary>
    public static HeldSkeletons Hold() =>
        Hold(SceneManager.activeScene.GetRootGameObjects().SelectMany(root => root.GetComponentsInChildren<SkeletonAnimation>()));

    /// <summary>Holds those of <paramref name="skeletons"/> that play.</summary>
    public static HeldSkeletons Hold(IEnumerable<SkeletonAnimation> skeletons)
    {
        var held = new HeldSkeletons();
        foreach (var skeleton in skeletons)
            if (skeleton.timeScale != 0)
            {
                held._held.Add(new Held(skeleton, skeleton.timeScale));
                skeleton.timeScale = 0;
            }
        return held;
    }

    /// <summary>Lets the held skeletons play on at their own speed, but for one that was changed or removed meanwhile; a second call does nothing.</summary>
    public void Release()
    {
        foreach (var (skeleton, timeScale) in _held)
            if (skeleton.IsAlive() && skeleton.timeScale == 0) skeleton.timeScale = timeScale;
        _held.Clear();
    }
}
