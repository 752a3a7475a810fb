using Game.Care.Engine.Autoplay;
using Logic.Level3.HuLiTool;

namespace Logic.Level3;

/// <summary>
/// How the scripted player plays care level 3: answer her at the entrance; press the pad on the remover's pump and
/// wipe her lips; tear the swab packet open and dab the lips; bring the scrub and then the swab to the lips and towel
/// the foam off; bring the ointment; tap both balm tubes, the second once the first has squeezed, bring the balm and
/// towel the rest off; then pick a lipstick and bring it to her lips.
/// </summary>
public static class Level3PlayScript
{
    public const string Lips = Level3Nodes.Lips;

    /// <summary>The lipstick card the player picks: not her own red, so her lipstick slot changes too.</summary>
    public const int LipstickCard = 1;

    /// <summary>How long her pained entrance runs before the dialogue, with room to spare.</summary>
    public const float EntranceWait = Role3Skeleton.PainSeconds + 3;

    /// <summary>A tool slides in for half a second after the camera's half second; a player waits for it.</summary>
    public const float SlideInWait = 1.2f;

    [PlayScript(Level3Scene.SceneName)]
    public static PlayScript Script() => new(Level3Scene.SceneName,
    [
        new AnswerDialogue(nameof(RuChangTool), WaitSeconds: EntranceWait),
        new InTurn(nameof(XieChunZhuangTool),
        [
            new DragToTarget(nameof(XieChunZhuangTool), Level3Nodes.Pump),
            new DragToTarget(nameof(XieChunZhuangTool), Lips),
        ]),
        new InTurn(nameof(JiuJingMianTool),
        [
            new Pause(nameof(JiuJingMianTool), SlideInWait),
            new TapTarget(nameof(JiuJingMianTool), Level3Nodes.Packet),
            new DragToTarget(nameof(JiuJingMianTool), Lips),
        ]),
        new InTurn(nameof(MoShaGaoTool),
        [
            new DragToTarget(nameof(MoShaGaoTool), Lips),
            new DragToTarget(nameof(MoShaGaoTool), Lips),
            new RubLayer(nameof(MoShaGaoTool), Lips),
        ]),
        new DragToTarget(nameof(PaoZhenGaoTool), Lips),
        new InTurn(nameof(RunChunTool),
        [
            new Pause(nameof(RunChunTool), 0.3f),
            new TapTarget(nameof(RunChunTool), Level3Nodes.BalmTube(1)),
            new Pause(nameof(RunChunTool), BalmBowlSkeleton.SqueezeSeconds[0] + 0.3f),
            new TapTarget(nameof(RunChunTool), Level3Nodes.BalmTube(2)),
            new DragToTarget(nameof(RunChunTool), Lips),
            new RubLayer(nameof(RunChunTool), Lips),
        ]),
        new InTurn(nameof(KouHongTool),
        [
            new ChooseCard(nameof(KouHongTool), LipstickCard),
            new DragToTarget(nameof(KouHongTool), Lips),
        ]),
    ], PaintAhead: Level3Art.PaintSoon);
}
