using Game.Care.Engine.Autoplay;
using Logic.Level1.HuLiTool;

namespace Logic.Level1;

/// <summary>
/// How the scripted player plays care level 1's first phase: watch the entrance; take the lenses out and peel the
/// lashes and stickers, right then left; tap the jewellery away. The capture button and the finish screen follow.
/// </summary>
public static class Level1PlayScript
{
    public static readonly string[] JewelleryPaths = ["Role1/RayColder_XiangLian", "Role1/RayColder_LeftErHuan", "Role1/RayColder_RightErHuan"];

    [PlayScript(Level1Scene.SceneName)]
    public static PlayScript Script() => new(Level1Scene.SceneName,
    [
        new WaitForStep(nameof(RuChangTool)),
        new EyeCarePlay(nameof(YanBuHuLiTool), ["Role1/EyeRight", "Role1/EyeLeft"]),
        new TapAwayPlay(nameof(ZhaiShouShiTool), JewelleryPaths),
    ]);
}
