using Game.Care.Engine.Autoplay;

namespace Logic.Level9;

/// <summary>
/// How the scripted player plays the eye-shadow level: sample four colours from the photo onto the palette, mix them,
/// then paint the first pattern on both lids in the centre mix.
/// </summary>
public static class Level9PlayScript
{
    public static readonly StepPlay[] Plays =
    [
        new SampleOntoPalette("XiSeTool"),
        new MixOnPalette("HunSeTool"),
        new PaintEyeShadow("YanYingTool", Pattern: 0, Colour: 4),
    ];

    [PlayScript(Level9Scene.SceneName)]
    public static PlayScript Script() => new(Level9Scene.SceneName, Plays, PaintAhead: Level9FaceArt.PaintSoon);
}
