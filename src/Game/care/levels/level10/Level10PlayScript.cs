using Game.Care.Engine.Autoplay;
using Logic.Level10.HuLiTool;

namespace Logic.Level10;

/// <summary>
/// How the scripted player plays care level 10: answer her at the entrance; pick the first comb and hold through
/// each crown stroke once its hint shows; hold through the temple stroke; drag each clip to its point and hold
/// through the nape's stroke; lance the white heads, squeeze every pimple holding on, wipe with the pad; pick a
/// jar, paint the ointment and peel it; hold through the dabbing and the rub; hold the shower over her head; pick
/// a pouf, tap the pump and hold while it foams, lather her hair; rinse with the shower and blow her hair dry.
/// </summary>
public static class Level10PlayScript
{
    /// <summary>Her one-hand scratching runs before the dialogue, with room to spare.</summary>
    public const float EntranceWait = ZhengMianSkeleton.OneHandSeconds + 3;

    /// <summary>A stroke is held to its end, and a little past it, as a person keeps the finger down until the comb stops.</summary>
    public const float CrownHold = TouDingSkeleton.StrokeSeconds + 0.5f;
    public const float SideHold = CeMianSkeleton.StrokeSeconds + 0.5f;
    public const float NapeHold = BeiMianSkeleton.StrokeSeconds + 0.5f;
    /// <summary>The swab the player holds while it rubs.</summary>
    public const string SwabPath = Level10Nodes.Swab;

    /// <summary>The pump's head the player taps and then holds on.</summary>
    public const string PumpPath = Level10Nodes.Pump;

    public const float SqueezeHold = PimpleSkeleton.SqueezeSeconds + 0.4f;

    public static readonly StepPlay[] Plays =
    [
        new AnswerDialogue(nameof(RuChangTool), WaitSeconds: EntranceWait),
        new InTurn(nameof(ShuTouDingTool),
        [
            new ChooseCard(nameof(ShuTouDingTool), 0),
            new HoldAt(nameof(ShuTouDingTool), Level10Nodes.CrownUpGuidePath, CrownHold, Level10Nodes.CrownUpGuidePath),
            new HoldAt(nameof(ShuTouDingTool), Level10Nodes.CrownDownGuidePath, CrownHold, Level10Nodes.CrownDownGuidePath),
        ]),
        new HoldAt(nameof(ShuBinJiaoTool), Level10Nodes.SideGuidePath, SideHold, Level10Nodes.SideGuidePath),
        new InTurn(nameof(ShuTouHouTool),
        [
            new SettleIn(nameof(ShuTouHouTool), 0.2f),
            new DragToTarget(nameof(ShuTouHouTool), Level10Nodes.LeftClipPointPath),
            new SettleIn(nameof(ShuTouHouTool), 0.2f),
            new DragToTarget(nameof(ShuTouHouTool), Level10Nodes.RightClipPointPath),
            new HoldAt(nameof(ShuTouHouTool), Level10Nodes.NapeGuidePath, NapeHold, Level10Nodes.NapeGuidePath),
        ]),
        new InTurn(nameof(JiDouTool),
        [
            new DragOntoEach(nameof(JiDouTool), Level10Nodes.WhiteHeadRingPaths(BeiMianSkeleton.WhiteHeads.Length)),
            new DragOntoEach(nameof(JiDouTool), Level10Nodes.PimpleRingPaths(BeiMianSkeleton.WhiteHeads.Length, BeiMianSkeleton.Blackheads.Length), SqueezeHold),
            new DragOntoEach(nameof(JiDouTool), [Level10Nodes.WipeSpotPath]),
        ]),
        new InTurn(nameof(MoYaoTool),
        [
            new ChooseCard(nameof(MoYaoTool), 1),
            new SettleIn(nameof(MoYaoTool), OintmentJarSkeleton.OpenSeconds + 0.3f),
            new RubLayer(nameof(MoYaoTool), Level10Nodes.OintmentPath, UntilPeel: true),
            new TurnPeel(nameof(MoYaoTool)),
        ]),
        new InTurn(nameof(TuYaoTool),
        [
            new HoldAt(nameof(TuYaoTool), Level10Nodes.PartingGuidePath, HouNaoShaoSkeleton.DabSeconds + 0.5f, Level10Nodes.PartingGuidePath),
            new HoldWhenHinted(nameof(TuYaoTool), SwabPath, HouNaoShaoSkeleton.RubSeconds + 0.5f),
        ]),
        new HoldPropOn(nameof(ChongShuiTool), Level10Nodes.HeadOutlinePath),
        new InTurn(nameof(TuPaoMoTool),
        [
            new ChooseCard(nameof(TuPaoMoTool), 2),
            new TapWhenShown(nameof(TuPaoMoTool), PumpPath),
            new HoldWhenHinted(nameof(TuPaoMoTool), PumpPath, PumpSkeleton.PumpSeconds),
            new RubLayer(nameof(TuPaoMoTool), Level10Nodes.FoamPath),
        ]),
        new HoldPropOn(nameof(ChongPaoMoTool), Level10Nodes.HeadOutlinePath),
        new HoldPropOn(nameof(ChuiGanTool), Level10Nodes.HeadOutlinePath),
    ];

    [PlayScript(Level10Scene.SceneName)]
    public static PlayScript Script() => new(Level10Scene.SceneName, Plays);
}
