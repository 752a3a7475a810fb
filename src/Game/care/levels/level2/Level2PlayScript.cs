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
    public const string Dog = "Level2Dog/Dog/";
    public const string Ear = "Level2Dog/ErDao/";

    /// <summary>The brush and comb cards the player picks: not the first, so the dog is brushed with a new one.</summary>
    public const int BrushCard = 1, CombCard = 1, OutfitCard = 0;

    /// <summary>A held step is held a little longer than its animation, as a person keeps holding until it is done.</summary>
    public const float HoldMargin = 0.5f;

    [PlayScript(Level2Scene.SceneName)]
    public static PlayScript Script() => new(Level2Scene.SceneName,
    [
        new InTurn(nameof(RuChangTool),
        [
            new TapAwayPlay(nameof(RuChangTool), ["Level2Dog/RuChang/ClickLaJi_2", "Level2Dog/RuChang/ClickLaJi_1", "Level2Dog/RuChang/ClickGou"]),
            new AnswerDialogue(nameof(RuChangTool), WaitSeconds: 4),
        ]),
        new DragToEach(nameof(TiMaoTool), Level2Scene.Tufts.Select((_, i) => Dog + "ChanMao_" + i).ToList()),
        new InTurn(nameof(ShuMaoTool),
        [
            new ChooseCard(nameof(ShuMaoTool), BrushCard),
            new DragToTarget(nameof(ShuMaoTool), Dog + "ShuMaoPosMark"),
        ]),
        new DragToEach(nameof(QuChongTool), EarCloseUpSkeleton.Ticks.Select((_, i) => Ear + "QuChongMarks/QuChongMark_" + i).ToList()),
        new DragToEach(nameof(JianErMaoTool), EarCloseUpSkeleton.Hairs.Select((_, i) => Ear + "JianMaoMarks/JianMaoMark_" + i).ToList()),
        new InTurn(nameof(ErDuoQingXiTool),
        [
            new DragToTarget(nameof(ErDuoQingXiTool), Ear + "ErDuoPosMark"),
            new HoldWhenHinted(nameof(ErDuoQingXiTool), Ear + "ErDuoPosMark", EarCloseUpSkeleton.RubSeconds + HoldMargin),
            new DragToTarget(nameof(ErDuoQingXiTool), Ear + "ErDuoNiPosMark_2"),
            new DragToTarget(nameof(ErDuoQingXiTool), Ear + "ErDuoNiPosMark_2"),
            new DragToTarget(nameof(ErDuoQingXiTool), Ear + "ErDuoNiPosMark_2"),
        ]),
        new WaitForStep(nameof(ChongShuiTool)),
        new InTurn(nameof(YuHuaTool),
        [
            new TapAwayPlay(nameof(YuHuaTool), ["YuHuaTool(Clone)/CameraPos/JiYePosMark"]),
            new HoldWhenHinted(nameof(YuHuaTool), "YuHuaTool(Clone)/CameraPos/JiYePosMark", WashBottleSkeleton.Seconds - WashBottleSkeleton.FoamFrom + HoldMargin),
            new Pause(nameof(YuHuaTool), 0.8f),
            new RubLayer(nameof(YuHuaTool), Dog + "PaoMo"),
        ]),
        new InTurn(nameof(ShunMaoTool),
        [
            new ChooseCard(nameof(ShunMaoTool), CombCard),
            new RubLayer(nameof(ShunMaoTool), Dog + "PaoMo"),
        ]),
        new RubLayer(nameof(ChongXiTool), Dog + "ShiShui"),
        new TapAwayPlay(nameof(HongGanTool), ["Level2Dog/HongGanBtn"]),
        new HoldWhenHinted(nameof(TiBianMaoTool), Dog + "DogCenter", DogSkeleton.ClippingSeconds + HoldMargin),
        new RubLayer(nameof(JianDaoTool), Dog + "JianZiZaMao"),
        new ChooseCard(nameof(HuanZhuangTool), OutfitCard),
    ]);
}
