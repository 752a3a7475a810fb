using Game.Care.Engine.Autoplay;
using Logic.Level1.HuLiTool;
using Logic.Level1._StepMgr;
using static Logic.Level1.Level1Nodes;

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
        new DragToTarget(nameof(JingHuaTool), InTool(nameof(JingHuaTool), JingHuaTool.DragCheckAreaName)),
        new DragOntoEach(nameof(JingHuaTool), SerumOrder.Select(i => OnLook(SerumMark + i)).ToList()),
        new HoldWhenHinted(nameof(JingHuaTool), OnClient(FaceCentre), MassageHold),
    ]);

    private static List<StepPlay> AllPlays() =>
    [
        new WaitForStep(nameof(RuChangTool)),
        new InTurn(nameof(YanBuHuLiTool), [.. EyeCare(OnClient(EyeRight)), .. EyeCare(OnClient(EyeLeft))]),
        new TapAwayPlay(nameof(ZhaiShouShiTool), JewelleryPaths),
        new InTurn(nameof(ShuFaTool),
        [
            new AnswerDialogue(nameof(ShuFaTool)),
            new ChooseCard(nameof(ShuFaTool), ClipCard),
            new DragToTarget(nameof(ShuFaTool), OnClient(Hair)),
        ]),
        new InTurn(nameof(XieZhuangMianTool),
        [
            new Pause(nameof(XieZhuangMianTool), 0.6f),
            new DragToTarget(nameof(XieZhuangMianTool), InTool(nameof(XieZhuangShuiTool), RemoverArea)),
            new DragToTarget(nameof(XieZhuangMianTool), OnWash(RightEyeWipe)),
            new DragToTarget(nameof(XieZhuangMianTool), OnWash(LeftEyeWipe)),
            new DragToTarget(nameof(XieZhuangMianTool), OnWash(LipsWipe)),
        ]),
        new InTurn(nameof(QuanLianXieZhuangTool),
        [
            new DragOntoEach(nameof(QuanLianXieZhuangTool), Level1WashScene.CleanserSpots.Select((_, i) => OnWash(CleanserMark + i)).ToList()),
            new HoldAt(nameof(QuanLianXieZhuangTool), OnClient(HeadWash), 5.5f, OnLook(CleansingHands)),
            new RubLayer(nameof(QuanLianXieZhuangTool), OnWash(Water)),
        ]),
        new InTurn(nameof(ReFuTool),
        [
            new DragToTarget(nameof(ReFuTool), InTool(nameof(ReFuTool), CompressBowl)),
            new DragToTarget(nameof(ReFuTool), OnWash(NoseCompress)),
            new DragToTarget(nameof(ReFuTool), OnWash(ChinCompress)),
        ]),
        new InTurn(nameof(QuDouTool),
        [
            new ChooseCard(nameof(QuDouTool), 0),
            new DragToTarget(nameof(QuDouTool), OnLook(ForeheadAcne)),
            new DragToTarget(nameof(QuDouTool), OnLook(ChinAcne)),
        ]),
        new InTurn(nameof(QuFenCiTool),
        [
            new TurnPeel(nameof(QuFenCiTool)),
            new TurnPeel(nameof(QuFenCiTool)),
            new RubLayer(nameof(QuFenCiTool), OnWash(NoseBlackheads), UntilGone: true),
            new RubLayer(nameof(QuFenCiTool), OnWash(ChinBlackheads), UntilGone: true),
        ]),
        new InTurn(nameof(MianMoTool),
        [
            new DragToTarget(nameof(MianMoTool), OnWash(MaskPoint)),
            new TurnPeel(nameof(MianMoTool)),
        ]),
        Serum,
        new ChooseCard(nameof(HairChangeTool), HairCard),
        new ChooseCard(nameof(MianWenTool), PatternCard),
        new ChooseCard(nameof(TouShiTool), AccessoryCard),
        new ChooseCard(nameof(YiFuChangeTool), OutfitCard),
    ];
}
