using Game.Care.Engine.Autoplay;
using Logic.Level1.HuLiTool;

namespace Logic.Level1;

/// <summary>
/// How the scripted player plays care level 1. First phase: watch the entrance; take the lenses out and peel the
/// lashes and stickers, right then left; tap the jewellery away; the photo and the finish screen's continue follow.
/// Second phase: pin the hair with the second clip, wet the pad and wipe the eyes and the lips.
/// </summary>
public static class Level1PlayScript
{
    public static readonly string[] JewelleryPaths = ["Role1/RayColder_XiangLian", "Role1/RayColder_LeftErHuan", "Role1/RayColder_RightErHuan"];

    /// <summary>The clip card the player picks: not the first, so the clip she wears is a new one.</summary>
    public const int ClipCard = 1;

    [PlayScript(Level1Scene.SceneName)]
    public static PlayScript Script() => new(Level1Scene.SceneName,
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
    ]);
}
