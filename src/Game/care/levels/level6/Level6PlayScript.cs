using Game.Care.Engine.Autoplay;
using Logic.Level6.HuLiTool;

namespace Logic.Level6;

/// <summary>
/// How the scripted player plays care level 6: tap each shoe off and wipe the stains away with the towel, answer the
/// dialogue; bring the spray to the foot; turn the scab's page on the HUD; lift the cotton into the alcohol and take
/// it to the toe; lift the grinder and the clipper onto the nails; take the cotton off; hook the nail groove and hold
/// while the corrector goes on; lay the wax strip on, wait for the clock and peel it; choose an oil and brush it on.
/// </summary>
public static class Level6PlayScript
{
    /// <summary>The oil the player picks: not the first, so the coat is a colour.</summary>
    public const int OilCard = 1;

    /// <summary>How long the player holds for the corrector: the part of its fitting that waits for the finger, and a little more.</summary>
    public const float CorrectorHold = 3f;

    /// <summary>A person waits for a tool to finish sliding in before taking it.</summary>
    public const float SlideIn = 0.7f;

    [PlayScript(Level6Scene.SceneName)]
    public static PlayScript Script() => new(Level6Scene.SceneName,
    [
        new InTurn(nameof(RuChangTool),
        [
            new TapWhenShown(nameof(RuChangTool), Level6Nodes.AtEntrance(Level6Nodes.LeftTap)),
            new TapWhenShown(nameof(RuChangTool), Level6Nodes.AtEntrance(Level6Nodes.RightTap)),
            new RubLayer(nameof(RuChangTool), Level6Nodes.AtEntrance(Level6Nodes.Stain), UntilGone: true),
            new AnswerDialogue(nameof(RuChangTool), WaitSeconds: 3),
        ]),
        Drag(nameof(PenHuLiYeTool), Level6Nodes.OnFoot(Level6Nodes.SprayArea)),
        new TurnPeel(nameof(ZhiLiaoJiaoZhiTool)),
        Drag(nameof(JiaoZhiXiaoDuZhunBeiTool), Level6Nodes.Bottle),
        Drag(nameof(JiaoZhiXiaoDuTool), Level6Nodes.OnFoot(Level6Nodes.ScabArea)),
        Drag(nameof(DaMoTool), Level6Nodes.OnFoot(Level6Nodes.Nails)),
        Drag(nameof(JianZhiJiaTool), Level6Nodes.OnFoot(Level6Nodes.Nails)),
        Drag(nameof(QuChuMianHuaTool), Level6Nodes.OnFoot(Level6Nodes.ScabArea)),
        new InTurn(nameof(JIaoZhengQianJiaTool),
        [
            new SettleIn(nameof(JIaoZhengQianJiaTool), SlideIn),
            new DragToTarget(nameof(JIaoZhengQianJiaTool), Level6Nodes.OnFoot(Level6Nodes.Nails)),
            new HoldWhenHinted(nameof(JIaoZhengQianJiaTool), Level6Nodes.OnFoot(Level6Nodes.FootCentre), CorrectorHold),
        ]),
        new InTurn(nameof(BaHanMaoTool),
        [
            new SettleIn(nameof(BaHanMaoTool), SlideIn),
            new DragToTarget(nameof(BaHanMaoTool), Level6Nodes.OnFoot(Level6Nodes.StripArea)),
            new TurnPeel(nameof(BaHanMaoTool)),
        ]),
        new InTurn(nameof(TuHuJiaYouTool),
        [
            new ChooseCard(nameof(TuHuJiaYouTool), OilCard),
            new DragToTarget(nameof(TuHuJiaYouTool), Level6Nodes.OnFoot(Level6Nodes.Nails)),
        ]),
    ]);

    /// <summary>Wait for the tool to come in, then bring its working end onto the target.</summary>
    private static InTurn Drag(string tool, string target) => new(tool, [new SettleIn(tool, SlideIn), new DragToTarget(tool, target)]);
}
