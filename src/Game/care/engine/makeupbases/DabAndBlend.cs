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
        for (int dab = 0; dab < BaseZheXiaTool.DabsToBlend; dab++)
        {
            GameObject? circle = null;
            if (!hands.WaitUntil(() => tool.IsCanDrag && (circle = concealer.allCircleHint.FirstOrDefault(c => c.activeInHierarchy)) is not null, 5))
                return $"no hint circle showed for dab {dab}";
            int before = concealer.FinishNum;
            hands.Press(tool.DragTarget.position);
            hands.DragTo(circle!.transform.position, frames: 20);
            hands.Release();
            if (!hands.WaitUntil(() => concealer.FinishNum > before, 4)) return $"dab {dab} did not land";
        }
        if (!hands.WaitUntil(() => concealer.IsBlending, 2)) return "the blend never started";
        hands.Press(tool.DragTarget.position);
        bool blended = hands.WaitUntil(() => !concealer.IsBlending, BaseZheXiaTool.BlendSeconds + 1);
        hands.Release();
        return blended ? null : "holding did not finish the blend";
    }
}
