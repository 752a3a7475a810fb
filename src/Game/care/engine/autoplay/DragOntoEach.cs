using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// For each scene object at <paramref name="TargetPaths"/> still showing, in turn: take hold of the tool once it can
/// be dragged, bring its drawn working end onto the target and keep the finger down until the target goes (the tool
/// has taken it), then <paramref name="HoldSeconds"/> more, as a player holds through a squeeze, and let go. A drag
/// that took another target on its way (the tool snaps onto it and no longer follows the finger) tries again for
/// those still showing, as a person who sees it does.
/// </summary>
public sealed record DragOntoEach(string ToolName, IReadOnlyList<string> TargetPaths, float HoldSeconds = 0) : StepPlay(ToolName)
{
    /// <summary>How often, and after how long a look, a hold let go of too early is taken up again.</summary>
    public const int RepressTries = 5;
    public const float RepressWait = 0.5f;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        bool Showing(string path) => PlayerHands.Find(path) is { gameObject.activeInHierarchy: true };
        if (!hands.WaitUntil(() => TargetPaths.Any(Showing), ScriptedPlayer.StepTimeout)) return "none of its targets ever showed";
        // a way that passed over another target and took it there tries again for the one still waiting;
        // a target once taken stays done, even when the step shows it again for its next tool (a ring lanced, then squeezed)
        string[] tries = [.. TargetPaths, .. TargetPaths];
        var done = new HashSet<string>();
        void NoteTaken()
        {
            foreach (var p in TargetPaths) if (!Showing(p)) done.Add(p);
        }
        foreach (var path in tries)
        {
            NoteTaken();
            if (done.Contains(path) || PlayerHands.Find(path) is not { gameObject.activeInHierarchy: true } target) continue;
            int takenBefore = done.Count;
            // a tool flying back to its rest may take this target on its way: a person sees it go and waits no more
            if (!hands.WaitUntil(() => tool.IsCanDrag || !target.gameObject.activeInHierarchy, ScriptedPlayer.StepTimeout)) return "the tool never came back to be dragged";
            if (!target.gameObject.activeInHierarchy) continue;
            if (hands.Grab(tool) is { } why) return why;
            hands.AimWorkingEndAt(tool, hands.AimPoint(target), frames: 24);
            bool taken = hands.WaitUntil(() => !target.gameObject.activeInHierarchy, 3);
            if (taken) hands.Hold(HoldSeconds);
            hands.Release();
            // a person whose squeeze was let go of before its end, or taken up on the way by another target, sees it wait:
            // they press on the tool again while its bar has more to fill
            for (int again = 0; hands.Person is not null && HoldSeconds > 0 && tool.IsAlive() && again < RepressTries && !hands.WaitUntil(() => tool.IsCanDrag, RepressWait); again++)
            {
                if (hands.Grab(tool) is not null) break;
                hands.Hold(HoldSeconds);
                hands.Release();
            }
            NoteTaken();
            if (!taken && hands.Person is null && done.Count == takenBefore) return $"{path} did not take the tool";
        }
        NoteTaken();
        return TargetPaths.Any(p => !done.Contains(p)) ? "some targets were never reached" : null;
    }
}
