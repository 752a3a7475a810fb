using Game.Care.Engine.Autoplay;
using Game.Care.Engine.MakeUpBases;
using Logic.Level5.HuLiTool;
using Logic.Level5._StepMgr;

namespace Logic.Level5;

/// <summary>
/// How the scripted player plays care level 5: answer her once she has walked in and watch the level target; lay a
/// blotting paper on each oily spot as it rises from the box and tap once the papers have soaked; lay the free gel
/// patches under her eyes (those of whichever card was taken) and tap once the bar is full; dab the free concealer on its three spots and hold to blend
/// it; rub the contour in; bring the shading brush, then the highlighter, to her nose; pick a blush, lenses, an eye
/// shadow and a lipstick and put each on; then choose her hair, pattern, accessory and clothes.
/// </summary>
public static class Level5PlayScript
{
    /// <summary>Her walk in before the dialogue, with room to spare.</summary>
    public const float EntranceWait = EntranceSkeleton.WalkSeconds + 3;

    /// <summary>The dark circles' card the player picks: the first, free gel patch.</summary>
    public const int PatchCard = 0;

    /// <summary>The spots nearest the box first, so no paper passes over a free spot on its way (it would stick there).</summary>
    public static readonly int[] PaperOrder = [3, 1, 2, 0];

    /// <summary>The nose bridge between the eyes, so the tube never crosses a free spot on its way.</summary>
    public static readonly int[] DabOrder = [0, 2, 1];

    public static readonly StepPlay[] Plays =
    [
        new AnswerDialogue(nameof(RuChangTool), WaitSeconds: EntranceWait),
        new InTurn(nameof(PiFuHuLiTool),
        [
            new DragToEach(nameof(PiFuHuLiTool), [.. PaperOrder.Select(Level5Nodes.Spot)]),
            new TapWhenShown(nameof(PiFuHuLiTool), Level5Nodes.SkinCareHand),
        ]),
        new InTurn(nameof(HeiYanQuanTool), [new ChooseCard(nameof(HeiYanQuanTool), PatchCard), new ForChosenCard(nameof(HeiYanQuanTool), Patches)]),
        new InTurn(nameof(ZheXiaTool),
        [
            new ChooseCard(nameof(ZheXiaTool), 0),
            new DragOntoEach(nameof(ZheXiaTool), [.. DabOrder.Select(Level5Nodes.ConcealerHint)]),
            new HoldWhenHinted(nameof(ZheXiaTool), Level5Nodes.Face, ZheXiaTool.BlendSeconds + 0.5f),
        ]),
        new InTurn(nameof(YinYingTool), [new RubLayer(nameof(YinYingTool), Level5Nodes.Contour)]),
        new InTurn(nameof(BiZiYinYingTool),
        [
            new DragToTarget(nameof(BiZiYinYingTool), Level5Nodes.NoseShadow),
            new DragToTarget(nameof(BiZiYinYingTool), Level5Nodes.NoseHighlight),
        ]),
        new PaintLayersInTurn(nameof(SaiHongTool), ChosenCard, Layers: 1),
        new InTurn(nameof(MeiTongTool), [new ChooseCard(nameof(MeiTongTool), ChosenCard), new DragToHintCircles(nameof(MeiTongTool), Actions: 2)]),
        new PaintLayersInTurn(nameof(YanYingTool), ChosenCard, Layers: 2),
        new PaintLayersInTurn(nameof(KouHongTool), ChosenCard, Layers: 1),
        new ChooseCard(nameof(TouFaTool), HairCard),
        new ChooseCard(nameof(MianWenTool), PatternCard),
        new ChooseCard(nameof(TouShiTool), AccessoryCard),
        new ChooseCard(nameof(YiFuTool), ClothesCard),
    ];

    /// <summary>
    /// Each gel patch of the card taken onto its place under an eye, then the tap once the bar is full; or, for the
    /// massager, rubbing the right dark circle away and then the left.
    /// </summary>
    private static StepPlay Patches(int card) => new InTurn(nameof(HeiYanQuanTool), card < Level5EyeToolArt.PatchCards
        ?
        [
            new DragToTarget(nameof(HeiYanQuanTool), Level5Nodes.PatchPlace(true, card)),
            new DragToTarget(nameof(HeiYanQuanTool), Level5Nodes.PatchPlace(false, card)),
            new TapWhenShown(nameof(HeiYanQuanTool), Level5Nodes.PatchHand(card)),
        ]
        :
        [
            new RubLayer(nameof(HeiYanQuanTool), Level5Nodes.DarkCircleRight, UntilGone: true),
            new RubLayer(nameof(HeiYanQuanTool), Level5Nodes.DarkCircleLeft),
        ]);

    /// <summary>The card the make-up steps pick: the first that costs stars, or an advert when the player has too few.</summary>
    public const int ChosenCard = 1;

    /// <summary>The looks she ends in: the long dark hair, a heart, a flower and the mint top, which every configuration offers.</summary>
    public const int HairCard = 2, PatternCard = 0, AccessoryCard = 0, ClothesCard = 0;

    /// <summary>The plays of the steps this configuration has.</summary>
    [PlayScript(Level5Scene.SceneName)]
    public static PlayScript Script()
    {
        var steps = Level5StepMgr.StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid);
        return new PlayScript(Level5Scene.SceneName, [.. Plays.Where(p => steps.Contains(p.ToolName))]);
    }
}
