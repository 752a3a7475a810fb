using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Logic.Global.Tool;

namespace Game.Care.Engine.MakeUpBases;

/// <summary>
/// Drag the tool onto a shown hint circle, let go and wait for its action to end, <paramref name="Actions"/> times.
/// The tool's own circles say where to go.
/// </summary>
public sealed record DragToHintCircles(string ToolName, int Actions) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (tool is not IHintCircleTool circles) return "its tool has no hint circles";
        for (int action = 0; action < Actions; action++)
        {
            GameObject? circle = null;
            // a person's early let-go or bent way may have done an action on the way: once all are done, they stop
            if (hands.Person is not null && (hands.StepFinished || circles.ActionsDone >= Actions)) return null;
            if (!hands.WaitUntil(() => tool.IsCanDrag && (circle = circles.HintCircles.FirstOrDefault(c => c.activeInHierarchy)) is not null, 5))
                return $"no hint circle showed for action {action}";
            int before = circles.ActionsDone;
            if (hands.Grab(tool) is { } why) return why;
            hands.AimWorkingEndAt(tool, hands.AimPoint(circle!.transform), frames: 20);
            hands.Release();
            if (!hands.WaitUntil(() => circles.ActionsDone > before, 4)) return $"action {action} did not end";
        }
        return null;
    }
}
