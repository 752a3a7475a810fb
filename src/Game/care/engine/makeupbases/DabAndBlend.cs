using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Logic.Global.Tool;

namespace Game.Care.Engine.MakeUpBases;

/// <summary>
/// The concealer as a player does it: drag the concealer onto each hint circle the tool shows, then hold a finger
/// down until the blend is done. The tool's own circles say where to dab.
/// </summary>
public sealed record DabAndBlend(string ToolName) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (tool is not BaseZheXiaTool concealer) return "its tool is not a concealer";
        if (new DragToHintCircles(ToolName, BaseZheXiaTool.DabsToBlend).Play(hands, tool) is { } why) return why;
        if (!hands.WaitUntil(() => concealer.IsBlending, 2)) return "the blend never started";
        if (hands.Grab(tool) is { } grabWhy) return grabWhy;
        bool blended = hands.WaitUntil(() => !concealer.IsBlending, BaseZheXiaTool.BlendSeconds + 1);
        hands.Release();
        return blended ? null : "holding did not finish the blend";
    }
}
