using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;

namespace Logic.Level2;

/// <summary>
/// Take the tool and move it until the part of it at <paramref name="TipName"/> (the tweezers' cotton tip) lies on
/// the scene object at <paramref name="TargetPath"/>, then let go; first wait for that part to come in.
/// </summary>
public sealed record DragTipToTarget(string ToolName, string TipName, string TargetPath) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (PlayerHands.Find(TargetPath) is not { } target) return $"its target {TargetPath} is not in the scene";
        GameObject? tip = null;
        if (!hands.WaitUntil(() => (tip = GameObject.Find(TipName)) is not null && tool.IsCanDrag, ScriptedPlayer.StepTimeout))
            return $"the tool never showed its {TipName} ready to drag";
        var grip = tool.DragTarget.position;
        hands.Press(grip);
        hands.DragTo(target.position + (grip - tip!.transform.position), frames: 24);
        hands.Hold(0.2f);
        hands.Release();
        return null;
    }
}
