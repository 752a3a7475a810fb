using DefaultNamespace.Logic.Level8.HuLiTool;
using Game.Care.Engine.Autoplay;

namespace Logic.Level8;

/// <summary>
/// How the scripted player plays the carpet: hold the tongs down and sweep their tips over each piece of rubbish,
/// rub each spray, scrub, wipe, rinse and drying tool over the side that is up, and turn the carpet by its page.
/// </summary>
public static class Level8PlayScript
{
    public static readonly StepPlay[] Plays =
    [
        FreeToolThen(new HoldSweep(nameof(QingLiRubbishTool_Z), Level8Nodes.CarpetPath, Level8Nodes.RubbishTag, QingLiRubbishTool_Z.Reach)),
        new RubLayer(nameof(PenSaJiQingXiTool), Level8Nodes.FrontPath),
        FreeToolThen(new RubLayer(nameof(QingXiDiTanTool_Z), Level8Nodes.FrontPath)),
        new RubLayer(nameof(ShuaDiTanTool), Level8Nodes.FrontPath),
        new RubLayer(nameof(PenSaDiTanTool_Z), Level8Nodes.FrontPath),
        FreeToolThen(new RubLayer(nameof(QingXiDiTan2Tool_Z), Level8Nodes.FrontPath)),
        new RubLayer(nameof(ChongXiDiTanTool_Z), Level8Nodes.FrontPath),
        FreeToolThen(new RubLayer(nameof(ChuiGanDiTanTool_Z), Level8Nodes.FrontPath)),
        new TurnPeel(nameof(TurnOverDiTan_Z)),
        FreeToolThen(new HoldSweep(nameof(QingLiRubbishTool_F), Level8Nodes.CarpetPath, Level8Nodes.RubbishTag, QingLiRubbishTool_Z.Reach)),
        new RubLayer(nameof(PenSaDiTanTool_F), Level8Nodes.BackPath),
        FreeToolThen(new RubLayer(nameof(QingXiDiTanTool_F), Level8Nodes.BackPath)),
        new RubLayer(nameof(ChongXiDiTanTool_F), Level8Nodes.BackPath),
        FreeToolThen(new RubLayer(nameof(ChuiGanDiTanTool_F), Level8Nodes.BackPath)),
        new TurnPeel(nameof(TurnOverDiTan_F)),
    ];

    /// <summary>A step whose other machines were offered at an earlier finish brings its card bar first: take the free one.</summary>
    private static InTurn FreeToolThen(StepPlay play) => new(play.ToolName, [new ChooseCard(play.ToolName, 0, IfOffered: true), play]);

    [PlayScript(Level8Scene.SceneName)]
    public static PlayScript Script() => new(Level8Scene.SceneName, Plays, PaintAhead: Level8Art.PaintSoon);
}
