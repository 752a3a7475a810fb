using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// For each scene object at <paramref name="TargetPaths"/> still showing, in turn: take hold of the tool once it can
/// be dragged, bring its drawn working end onto the target and keep the finger down until the target goes (the tool
/// has taken it), then <paramref name="HoldSeconds"/> more, as a player holds through a squeeze, and let go. A person
/// whose drag took another target on its way tries again for those still showing.
/// </summary>
public sealed record DragOntoEach(string ToolName, IReadOnlyList<string> TargetPaths, float HoldSeconds = 0) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        bool Showing(string path) => PlayerHands.Find(path) is { gameObject.activeInHierarchy: true };
        if (!hands.WaitUntil(() => TargetPaths.Any(Showing), ScriptedPlayer.StepTimeout)) return "none of its targets ever showed";
        // a person whose way passed over another target and took it there tries again for the one still waiting
        var tries = hands.Person is null ? TargetPaths : [.. TargetPaths, .. TargetPaths];
        foreach (var path in tries)
        {
            if (PlayerHands.Find(path) is not { gameObject.activeInHierarchy: true } target) continue;
            if (!hands.WaitUntil(() => tool.IsCanDrag, ScriptedPlayer.StepTimeout)) return "the tool never came back to be dragged";
            if (hands.Grab(tool) is { } why) return why;
            hands.AimWorkingEndAt(tool, hands.AimPoint(target), frames: 24);
            bool taken = hands.WaitUntil(() => !target.gameObject.activeInHierarchy, 3);
            if (taken) hands.Hold(HoldSeconds);
            hands.Release();
            if (!taken && hands.Person is null) return $"{path} did not take the tool";
        }
        return TargetPaths.Any(Showing) ? "some targets were never reached" : null;
    }
}
