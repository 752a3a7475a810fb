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
    public static readonly string[] JewelleryPaths = ["Role1/RayColder_XiangLian", "Role1/RayColder_LeftErHuan", "Role1/RayColder_RightErHuan"];

    /// <summary>The clip card the player picks: not the first, so the clip she wears is a new one.</summary>
    public const int ClipCard = 1;

    /// <summary>The looks she is given: a hairstyle, a face pattern, a head accessory and an outfit, each by its card.</summary>
    public const int HairCard = 0, PatternCard = 0, AccessoryCard = 0, OutfitCard = 0;

    /// <summary>The plays of the level's steps, of which the configuration's step list keeps those it has.</summary>
    [PlayScript(Level1Scene.SceneName)]
    public static PlayScript Script()
    {
        var steps = Level1StepMgr.StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid);
        return new(Level1Scene.SceneName, AllPlays().Where(play => steps.Contains(play.ToolName)).ToList());
    }

    private static List<StepPlay> AllPlays() =>
    [
        new WaitForStep(nameof(RuChangTool)),
        new EyeCarePlay(nameof(YanBuHuLiTool), ["Role1/EyeRight", "Role1/EyeLeft"]),
        new TapAwayPlay(nameof(ZhaiShouShiTool), JewelleryPaths),
        new InTurn(nameof(ShuFaTool),
        [
            new AnswerDialogue(nameof(ShuFaTool)),
            new ChooseCard(nameof(ShuFaTool), ClipCard),
            new DragToTarget(nameof(ShuFaTool), "Role1/TouFa"),
        ]),
        new InTurn(nameof(XieZhuangMianTool),
        [
            new Pause(nameof(XieZhuangMianTool), 0.6f),
            new DragToTarget(nameof(XieZhuangMianTool), "XieZhuangShuiTool(Clone)/CheckArea"),
            new DragToTarget(nameof(XieZhuangMianTool), "Role1/HeadWash/XieZhuangMian_01"),
            new DragToTarget(nameof(XieZhuangMianTool), "Role1/HeadWash/XieZhuangMian_02"),
            new DragToTarget(nameof(XieZhuangMianTool), "Role1/HeadWash/XieZhuangMian_03"),
        ]),
        new InTurn(nameof(QuanLianXieZhuangTool),
        [
            new DabSpotsPlay(nameof(QuanLianXieZhuangTool), Level1WashScene.CleanserSpots.Select((_, i) => $"Role1/HeadWash/XiMianNai_{i}").ToList()),
            new HoldAt(nameof(QuanLianXieZhuangTool), "Role1/HeadWash", 5.5f, "Role1/HeadLook/QuanLianXieZhuangShou"),
            new RubLayer(nameof(QuanLianXieZhuangTool), "Role1/HeadWash/ShuiZi"),
        ]),
        new InTurn(nameof(ReFuTool),
        [
            new DragToTarget(nameof(ReFuTool), "ReFuTool(Clone)/Bowl"),
            new DragToTarget(nameof(ReFuTool), "Role1/HeadWash/ReFuBiZi"),
            new DragToTarget(nameof(ReFuTool), "Role1/HeadWash/ReFuXiaBa"),
        ]),
        new InTurn(nameof(QuDouTool),
        [
            new ChooseCard(nameof(QuDouTool), 0),
            new DragToTarget(nameof(QuDouTool), "Role1/HeadLook/QuDouForehead"),
            new DragToTarget(nameof(QuDouTool), "Role1/HeadLook/QuDouChin"),
        ]),
        new InTurn(nameof(QuFenCiTool),
        [
            new TurnPeel(nameof(QuFenCiTool)),
            new TurnPeel(nameof(QuFenCiTool)),
            new RubLayer(nameof(QuFenCiTool), "Role1/HeadWash/BiZiFenCi", UntilGone: true),
            new RubLayer(nameof(QuFenCiTool), "Role1/HeadWash/XiaBaFenCi", UntilGone: true),
        ]),
        new InTurn(nameof(MianMoTool),
        [
            new DragToTarget(nameof(MianMoTool), "Role1/HeadWash/MianMoPoint"),
            new TurnPeel(nameof(MianMoTool)),
        ]),
        new SerumPlay(nameof(JingHuaTool)),
        new ChooseCard(nameof(HairChangeTool), HairCard),
        new ChooseCard(nameof(MianWenTool), PatternCard),
        new ChooseCard(nameof(TouShiTool), AccessoryCard),
        new ChooseCard(nameof(YiFuChangeTool), OutfitCard),
    ];
}
