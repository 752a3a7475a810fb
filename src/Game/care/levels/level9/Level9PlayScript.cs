using Game.Care.Engine.Autoplay;

namespace Logic.Level9;

/// <summary>
/// How the scripted player plays the eye-shadow level: sample four colours from the photo onto the palette, then mix them. The
/// later steps are still to come, so the play ends the level after the steps built so far.
/// </summary>
public static class Level9PlayScript
{
    public static readonly StepPlay[] BuiltPlays =
    [
        new SampleOntoPalette("XiSeTool"),
        new MixOnPalette("HunSeTool"),
    ];

    [PlayScript(Level9Scene.SceneName)]
    public static PlayScript Script()
    {
        Level9StepMgr.PlayedSteps = BuiltPlays.Length;
        return new PlayScript(Level9Scene.SceneName, BuiltPlays);
    }
}
