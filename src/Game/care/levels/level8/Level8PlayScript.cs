using DefaultNamespace.Logic.Level8.HuLiTool;
using Game.Care.Engine.Autoplay;

namespace Logic.Level8;

/// <summary>
/// How the scripted player plays the carpet: hold the tongs down and sweep their tips over each piece of rubbish.
/// The carpet's later tools are still to come, so the play ends the level after the steps built so far.
/// </summary>
public static class Level8PlayScript
{
    public static readonly StepPlay[] BuiltPlays =
    [
        new HoldSweep(nameof(QingLiRubbishTool_Z), Level8Nodes.CarpetPath, Level8Nodes.RubbishTag, QingLiRubbishTool_Z.Reach),
        new RubLayer(nameof(PenSaJiQingXiTool), Level8Nodes.FrontPath),
        new RubLayer(nameof(QingXiDiTanTool_Z), Level8Nodes.FrontPath),
    ];

    [PlayScript(Level8Scene.SceneName)]
    public static PlayScript Script()
    {
        Level8StepMgr.PlayedSteps = BuiltPlays.Length;
        return new PlayScript(Level8Scene.SceneName, BuiltPlays);
    }
}
