/*
 * Counts the frames in which SelectUI exists and is active, on an object of its own that outlives
 * scene loads, so the count carries on from the home page into the level.
 */
using Game.Screens;

namespace Game.Tests.care.levels.level2;

/// <summary>Watches every frame of a play for the two-choice dialogue.</summary>
public sealed class ScreenWatch : MonoBehaviour
{
    public int DialogueFrames { get; private set; }

    public static ScreenWatch Begin()
    {
        var go = new GameObject(nameof(ScreenWatch));
        DontDestroyOnLoad(go);
        return go.AddComponent<ScreenWatch>();
    }

    protected override void Update()
    {
        if (UIMgr.Current.GetUI<SelectUI>() is { activeSelf: true }) DialogueFrames++;
    }
}
