using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Logic.Level1.HuLiTool;

namespace Logic.Level1;

/// <summary>
/// The serum as a player does it: dip the dropper into the bottle, drip on the nearest spot still waiting until none
/// is left, then hold a finger on her face until the massage is done.
/// </summary>
public sealed record SerumPlay(string ToolName) : StepPlay(ToolName)
{
    public const float WaitSeconds = 10;
    public const float MassageSeconds = 15;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (tool is not JingHuaTool serum || serum.dragCheckArea is not { } bottle) return "it is not the serum dropper";
        if (!hands.WaitUntil(() => tool.IsCanDrag, WaitSeconds)) return "the dropper never came";
        if (hands.DragWorkingEnd(tool, bottle.position, frames: 20) is { } why) return why;
        var layers = _RoleController.Role1Controller.Ins!.roleLayers;
        while (serum.finishedJingYouNum < layers.jingYouPosMarkList.Count)
        {
            if (!hands.WaitUntil(() => tool.IsCanDrag && layers.jingYouPosMarkList.Any(m => m.activeInHierarchy), WaitSeconds))
                return $"after {serum.finishedJingYouNum} drops no spot was left to drip on";
            var tip = tool.CheckPoint;
            var spot = layers.jingYouPosMarkList.Where(m => m.activeInHierarchy).MinBy(m => Vector3.Distance(m.transform.position, tip))!;
            if (hands.DragWorkingEnd(tool, spot.transform.position, frames: 20) is { } dripWhy) return dripWhy;
            hands.Wait(0.3f);
        }
        if (!hands.WaitUntil(() => serum.IsStartPressCheck, WaitSeconds)) return "the hands never waited for the massage";
        hands.Press(layers.mianBuCenter!.position);
        bool done = hands.WaitUntil(() => hands.StepFinished, MassageSeconds);
        hands.Release();
        return done ? null : "holding did not finish the massage";
    }
}
