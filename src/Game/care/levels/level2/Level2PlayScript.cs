using Game.Care.Engine.Autoplay;
using Logic.Level2.HuLiTool;

namespace Logic.Level2;

/// <summary>
/// How the scripted player plays care level 2: tap the paper, the peel and the dog, answer the dialogue; shave every
/// tuft; pick a brush and bring it to the coat; pull every tick and pluck every ear hair; bring the cleaner to the
/// ear, hold while it is rubbed, wipe with both pads and pick with the tweezers; watch the wetting; squeeze the gel,
/// hold to foam the puff and lather the dog; pick a comb and comb the foam off; towel the water off; start the dryer;
/// hold for the clipper; snip the stray fur; choose an outfit.
/// </summary>
public static class Level2PlayScript
{
    /// <summary>The dirt the player wipes last, where each pad and the tweezers are brought.</summary>
    private static readonly string DirtMark = Level2Nodes.OnEar(Level2Nodes.DirtMark + 2);

    /// <summary>The brush and comb cards the player picks: not the first, so the dog is brushed with a new one.</summary>
    public const int BrushCard = 1, CombCard = 1, OutfitCard = 0;

    /// <summary>A held step is held a little longer than its animation, as a person keeps holding until it is done.</summary>
    public const float HoldMargin = 0.5f;

    [PlayScript(Level2Scene.SceneName)]
    public static PlayScript Script() => new(Level2Scene.SceneName,
    [
        new InTurn(nameof(RuChangTool),
        [
            new TapAwayPlay(nameof(RuChangTool), Level2Nodes.EntranceTaps),
            new AnswerDialogue(nameof(RuChangTool), WaitSeconds: 4),
        ]),
        new DragToEach(nameof(TiMaoTool), Level2Scene.Tufts.Select((_, i) => Level2Nodes.TuftAt(i)).ToList()),
        new InTurn(nameof(ShuMaoTool),
        [
            new ChooseCard(nameof(ShuMaoTool), BrushCard),
            new DragToTarget(nameof(ShuMaoTool), Level2Nodes.OnDog(Level2Nodes.BrushMark)),
        ]),
        new DragToEach(nameof(QuChongTool), EarCloseUpSkeleton.Ticks.Select((_, i) => Level2Nodes.TickAt(i)).ToList()),
        new DragToEach(nameof(JianErMaoTool), EarCloseUpSkeleton.Hairs.Select((_, i) => Level2Nodes.HairAt(i)).ToList()),
        new InTurn(nameof(ErDuoQingXiTool),
        [
            new DragToTarget(nameof(ErDuoQingXiTool), Level2Nodes.OnEar(Level2Nodes.Canal)),
            new HoldWhenHinted(nameof(ErDuoQingXiTool), Level2Nodes.OnEar(Level2Nodes.Canal), EarCloseUpSkeleton.RubSeconds + HoldMargin),
            new DragToTarget(nameof(ErDuoQingXiTool), DirtMark),
            new DragToTarget(nameof(ErDuoQingXiTool), DirtMark),
            new DragToTarget(nameof(ErDuoQingXiTool), DirtMark),
        ]),
        new WaitForStep(nameof(ChongShuiTool)),
        new InTurn(nameof(YuHuaTool),
        [
            new TapAwayPlay(nameof(YuHuaTool), [Level2Nodes.Gel]),
            new HoldWhenHinted(nameof(YuHuaTool), Level2Nodes.Gel, WashBottleSkeleton.Seconds - WashBottleSkeleton.FoamFrom + HoldMargin),
            new Pause(nameof(YuHuaTool), 0.8f),
            new RubLayer(nameof(YuHuaTool), Level2Nodes.OnDog(Level2Nodes.Foam)),
        ]),
        new InTurn(nameof(ShunMaoTool),
        [
            new ChooseCard(nameof(ShunMaoTool), CombCard),
            new RubLayer(nameof(ShunMaoTool), Level2Nodes.OnDog(Level2Nodes.Foam)),
        ]),
        new RubLayer(nameof(ChongXiTool), Level2Nodes.OnDog(Level2Nodes.WetCoat)),
        new TapAwayPlay(nameof(HongGanTool), [Level2Nodes.OnRoot(Level2Nodes.DryerButton)]),
        new HoldWhenHinted(nameof(TiBianMaoTool), Level2Nodes.OnDog(Level2Nodes.DogCentre), DogSkeleton.ClippingSeconds + HoldMargin),
        new RubLayer(nameof(JianDaoTool), Level2Nodes.OnDog(Level2Nodes.StrayFur)),
        new ChooseCard(nameof(HuanZhuangTool), OutfitCard),
    ]);
}
