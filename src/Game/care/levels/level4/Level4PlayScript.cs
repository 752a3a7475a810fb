using Game.Care.Engine.Autoplay;
using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;
using Logic.Level4.HuLiTool;

namespace Logic.Level4;

/// <summary>
/// How the scripted player plays care level 4: tap the hand marker once the curtains part and watch the banknotes
/// fall, then answer her; bring the shampoo to her hair, pick a brush, scrub the foam in and rinse it with the shower head; needle and ring every pimple; trim both brows; and for the brows, blush, eye shadow and
/// lipstick pick a card and paint each layer in turn; then choose her hair, pattern, accessory and clothes.
/// </summary>
public static class Level4PlayScript
{
    /// <summary>The shower and its pause after the tap, with room to spare.</summary>
    public const float ShowerWait = OpeningSkeleton.TappedSeconds + RuChangTool.Waves * RuChangTool.WaveSeconds + RuChangTool.PauseAfterShower + 3;

    public const string ShampooPath = Level4Scene.ClientName + "/" + Level4Client.FaceName + "/" + Level4Client.ShampooName;
    public const string FoamPath = Level4Scene.ClientName + "/" + Level4Client.FaceName + "/" + Level4Client.FoamName;

    /// <summary>The brush the player washes with: the first, free one.</summary>
    public const int BrushCard = 0;

    /// <summary>The card the player picks: the first that costs stars, or an advert when the player has too few.</summary>
    public const int ChosenCard = 1;

    public static readonly StepPlay[] BuiltPlays =
    [
        new InTurn(nameof(RuChangTool),
        [
            new TapWhenShown(nameof(RuChangTool), Level4Scene.HandPath),
            new AnswerDialogue(nameof(RuChangTool), WaitSeconds: ShowerWait),
        ]),
        new InTurn(nameof(XiTouTool),
        [
            new DragToTarget(nameof(XiTouTool), ShampooPath),
            new ChooseCard(nameof(XiTouTool), BrushCard),
            new RubLayer(nameof(XiTouTool), FoamPath, UntilGonePath: ShampooPath),
            new DragToTarget(nameof(XiTouTool), FoamPath),
        ]),
        new DragToHintCircles(nameof(QuDouTool), Actions: 2 * BaseQuDouTool.PimpleCount),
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

    /// <summary>
    /// The plays of the steps this configuration has. Some of the level's tools are still to come, so the play runs
    /// only the steps built so far.
    /// </summary>
    [PlayScript(Level4Scene.SceneName)]
    public static PlayScript Script()
    {
        var steps = Level4StepMgr.StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid);
        var plays = BuiltPlays.Where(p => steps.Contains(p.ToolName)).ToArray();
        Level4StepMgr.PlayedSteps = plays.Select(p => p.ToolName).ToHashSet();
        return new PlayScript(Level4Scene.SceneName, plays);
    }
}
