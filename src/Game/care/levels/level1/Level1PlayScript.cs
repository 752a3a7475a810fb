using Game.Care.Engine.Autoplay;
using Logic.Level1.HuLiTool;
using Logic.Level1._StepMgr;

namespace Logic.Level1;

/// <summary>
/// How the scripted player plays care level 1. First phase: watch the entrance; take the lenses out and peel the
/// lashes and stickers, right then left; tap the jewellery away; the photo and the finish screen's continue follow.
/// Second phase: pin the hair with the second clip, wet the pad and wipe the eyes and the lips; dab the cleanser on,
/// hold while it is massaged into foam and towel the water off; soak the compress and lay it on the nose and the
/// chin; pop the acne on the forehead and the chin; peel the patches, wipe the blackheads off, lay the sheet mask
/// on and peel it; fill the dropper, drip the serum and hold for the massage; then choose her looks.
/// </summary>
public static class Level1PlayScript
{
    /// <summary>The clip card the player picks: not the first, so the clip she wears is a new one.</summary>
    public const int ClipCard = 1;

    /// <summary>The looks she is given: a hairstyle, a face pattern, a head accessory and an outfit, each by its card.</summary>
    public const int HairCard = 0, PatternCard = 0, AccessoryCard = 0, OutfitCard = 0;

    /// <summary>The serum spots in the order the player drips on them: chin, left cheek, forehead, right cheek.</summary>
    public static readonly int[] SerumOrder = [3, 2, 0, 1];

    /// <summary>Long enough for the hands' massage to end under the finger.</summary>
    public const float MassageHold = 8f;

    /// <summary>The plays of the level's steps, of which the configuration's step list keeps those it has.</summary>
    [PlayScript(Level1Scene.SceneName)]
    public static PlayScript Script()
    {
        var steps = Level1StepMgr.StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid);
        return new(Level1Scene.SceneName, AllPlays().Where(play => steps.Contains(play.ToolName)).ToList());
    }

    /// <summary>The lens remover onto the eye at <paramref name="eyePath"/>, then its false lashes and eyelid sticker peeled off.</summary>
    public static List<StepPlay> EyeCare(string eyePath) =>
        [new DragToTarget(nameof(YanBuHuLiTool), eyePath), new TurnPeel(nameof(YanBuHuLiTool)), new TurnPeel(nameof(YanBuHuLiTool))];

    /// <summary>Dip the dropper, drip on each spot from the chin up (so no drag passes over a spot still waiting), then hold for the massage.</summary>
    public static StepPlay Serum => new InTurn(nameof(JingHuaTool),
    [
        new DragToTarget(nameof(JingHuaTool), Level1Nodes.InTool(nameof(JingHuaTool), JingHuaTool.DragCheckAreaName)),
        new DragOntoEach(nameof(JingHuaTool), SerumOrder.Select(Level1Nodes.SerumMarkPath).ToList()),
        new HoldWhenHinted(nameof(JingHuaTool), Level1Nodes.FaceCentrePath, MassageHold),
    ]);

    private static List<StepPlay> AllPlays() =>
    [
        new WaitForStep(nameof(RuChangTool)),
        new InTurn(nameof(YanBuHuLiTool), [.. EyeCare(Level1Nodes.EyeRightPath), .. EyeCare(Level1Nodes.EyeLeftPath)]),
        new TapAwayPlay(nameof(ZhaiShouShiTool), Level1Nodes.JewelleryPaths),
        new InTurn(nameof(ShuFaTool),
        [
            new AnswerDialogue(nameof(ShuFaTool)),
            new ChooseCard(nameof(ShuFaTool), ClipCard),
            new DragToTarget(nameof(ShuFaTool), Level1Nodes.HairPath),
        ]),
        new InTurn(nameof(XieZhuangMianTool),
        [
            new Pause(nameof(XieZhuangMianTool), 0.6f),
            new DragToTarget(nameof(XieZhuangMianTool), Level1Nodes.InTool(nameof(XieZhuangShuiTool), Level1Nodes.RemoverArea)),
            new DragToTarget(nameof(XieZhuangMianTool), Level1Nodes.RightEyeWipePath),
            new DragToTarget(nameof(XieZhuangMianTool), Level1Nodes.LeftEyeWipePath),
            new DragToTarget(nameof(XieZhuangMianTool), Level1Nodes.LipsWipePath),
        ]),
        new InTurn(nameof(QuanLianXieZhuangTool),
        [
            new DragOntoEach(nameof(QuanLianXieZhuangTool), Level1WashScene.CleanserSpots.Select((_, i) => Level1Nodes.CleanserMarkPath(i)).ToList()),
            new HoldAt(nameof(QuanLianXieZhuangTool), Level1Nodes.HeadWashPath, 5.5f, Level1Nodes.CleansingHandsPath),
            new RubLayer(nameof(QuanLianXieZhuangTool), Level1Nodes.WaterPath),
        ]),
        new InTurn(nameof(ReFuTool),
        [
            new DragToTarget(nameof(ReFuTool), Level1Nodes.InTool(nameof(ReFuTool), Level1Nodes.CompressBowl)),
            new DragToTarget(nameof(ReFuTool), Level1Nodes.NoseCompressPath),
            new DragToTarget(nameof(ReFuTool), Level1Nodes.ChinCompressPath),
        ]),
        new InTurn(nameof(QuDouTool),
        [
            new ChooseCard(nameof(QuDouTool), 0),
            new DragToTarget(nameof(QuDouTool), Level1Nodes.ForeheadAcnePath),
            new DragToTarget(nameof(QuDouTool), Level1Nodes.ChinAcnePath),
        ]),
        new InTurn(nameof(QuFenCiTool),
        [
            new TurnPeel(nameof(QuFenCiTool)),
            new TurnPeel(nameof(QuFenCiTool)),
            new RubLayer(nameof(QuFenCiTool), Level1Nodes.NoseBlackheadsPath, UntilGone: true),
            new RubLayer(nameof(QuFenCiTool), Level1Nodes.ChinBlackheadsPath, UntilGone: true),
        ]),
        new InTurn(nameof(MianMoTool),
        [
            new DragToTarget(nameof(MianMoTool), Level1Nodes.MaskPointPath),
            new TurnPeel(nameof(MianMoTool)),
        ]),
        Serum,
        new ChooseCard(nameof(HairChangeTool), HairCard),
        new ChooseCard(nameof(MianWenTool), PatternCard),
        new ChooseCard(nameof(TouShiTool), AccessoryCard),
        new ChooseCard(nameof(YiFuChangeTool), OutfitCard),
    ];
}
