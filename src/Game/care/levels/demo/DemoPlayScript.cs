using Game.Care.Engine.Autoplay;

namespace Game.Care.Levels.Demo;

/// <summary>How the scripted player plays the demonstration level: spray, wipe, then take the first bow for sale.</summary>
public static class DemoPlayScript
{
    /// <summary>The card the player picks: the first that costs stars, or an advert when the player has too few.</summary>
    public const int ChosenCard = 1;

    [PlayScript(DemoScene.SceneName)]
    public static PlayScript Script() => new(DemoScene.SceneName,
    [
        new DragToTarget(nameof(DemoSprayTool), "Client/SprayPoint"),
        new RubLayer(nameof(DemoSpongeTool), "Client/Dirt"),
        new ChooseCard(nameof(DemoBowTool), ChosenCard),
    ], PaintAhead: DemoArt.PaintSoon);
}
