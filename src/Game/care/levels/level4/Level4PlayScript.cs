using Game.Care.Engine.Autoplay;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Outline;
using Logic.Global.Tool;
using Logic.Level4.HuLiTool;
using Logic.Level4._StepMgr;

namespace Logic.Level4;

/// <summary>
/// How the scripted player plays care level 4: tap the hand marker once the curtains part and watch the banknotes
/// fall, then answer her; bring the shampoo to her hair, pick a brush, scrub the foam in and rinse it with the shower
/// head; needle and ring every pimple; press a strip onto her nose and peel it off; spread a balm over her lips; spread
/// the cream mask and peel it off; trim both brows; and for the brows, blush, eye shadow and lipstick pick a card and
/// paint each layer in turn; then choose her hair, pattern, accessory and clothes.
/// </summary>
public static class Level4PlayScript
{
    /// <summary>The shower and its pause after the tap, with room to spare.</summary>
    public const float ShowerWait = OpeningSkeleton.TappedSeconds + RuChangTool.Waves * RuChangTool.WaveSeconds + RuChangTool.PauseAfterShower + 3;

    /// <summary>The guide outline, which goes when a layer is done: the player stops spreading then.</summary>
    public const string OutlinePath = nameof(DotLine);

    /// <summary>The mask the player takes: the cream, spread on and peeled off.</summary>
    public const int CreamCard = 0;

    /// <summary>The brush the player washes with: the first, free one.</summary>
    public const int BrushCard = 0;

    /// <summary>The card the player picks: the first that costs stars, or an advert when the player has too few.</summary>
    public const int ChosenCard = 1;

    /// <summary>The card taken instead when the advert does not pay out: the first, free one.</summary>
    public const int FreeCard = 0;

    public static readonly StepPlay[] Plays =
    [
        new InTurn(nameof(RuChangTool),
        [
            new TapWhenShown(nameof(RuChangTool), Level4Nodes.Hand),
            new AnswerDialogue(nameof(RuChangTool), WaitSeconds: ShowerWait),
        ]),
        new InTurn(nameof(XiTouTool),
        [
            new DragToTarget(nameof(XiTouTool), Level4Nodes.Shampoo),
            new ChooseCard(nameof(XiTouTool), BrushCard),
            new RubLayer(nameof(XiTouTool), Level4Nodes.Foam, UntilGonePath: Level4Nodes.Shampoo),
            new DragToTarget(nameof(XiTouTool), Level4Nodes.Foam),
        ]),
        new DragToHintCircles(nameof(QuDouTool), Actions: 2 * BaseQuDouTool.PimpleCount),
        new InTurn(nameof(HeiTouTool),
        [
            new ChooseCard(nameof(HeiTouTool), ChosenCard),
            new DragToTarget(nameof(HeiTouTool), Level4Nodes.StripPlace),
            new TurnPeel(nameof(HeiTouTool)),
        ]),
        new InTurn(nameof(ZuiBuHuLiTool),
        [
            new ChooseCard(nameof(ZuiBuHuLiTool), ChosenCard),
            new RubLayer(nameof(ZuiBuHuLiTool), Level4Nodes.Balm(ChosenCard), UntilGonePath: OutlinePath),
        ], Instead: [new RubLayer(nameof(ZuiBuHuLiTool), Level4Nodes.Balm(FreeCard), UntilGonePath: OutlinePath)]),
        CreamMask(),
        new DragToHintCircles(nameof(XiuMeiTool), Actions: 2),
        new PaintLayersInTurn(nameof(HuaMeiTool), ChosenCard, Layers: 2),
        new PaintLayersInTurn(nameof(SaiHongTool), ChosenCard, Layers: 1),
        new PaintLayersInTurn(nameof(YanYingTool), ChosenCard, Layers: 2),
        new PaintLayersInTurn(nameof(KouHongTool), ChosenCard, Layers: 1),
        new ChooseCard(nameof(HairTool), HairCard),
        new ChooseCard(nameof(MianWenTool), PatternCard),
        new ChooseCard(nameof(TouShiTool), AccessoryCard),
        new ChooseCard(nameof(YiFuTool), ClothesCard),
    ];

    /// <summary>The looks she ends in: the dark hair, a heart, a bow and the lilac top, which every configuration offers.</summary>
    public const int HairCard = 1, PatternCard = 0, AccessoryCard = 0, ClothesCard = 1;

    public static StepPlay CreamMask() => new InTurn(nameof(MianMoTool),
    [
        new ChooseCard(nameof(MianMoTool), CreamCard),
        new RubLayer(nameof(MianMoTool), Level4Nodes.Mask, UntilPeel: true),
        new TurnPeel(nameof(MianMoTool)),
    ]);

    /// <summary>The plays of the steps this configuration has.</summary>
    [PlayScript(Level4Scene.SceneName)]
    public static PlayScript Script()
    {
        var steps = Level4StepMgr.StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid);
        return new PlayScript(Level4Scene.SceneName, Plays.Where(p => steps.Contains(p.ToolName)).ToArray());
    }
}
