using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// Drag the tool onto each of the scene objects at <paramref name="TargetPaths"/> still showing, one after the other,
/// waiting for the tool to come back between them (a person: for one fewer to show, whichever took the tool), until none shows (once the first has come up): a tuft shaved, a tick pulled or a marker used
/// switches itself off.
/// </summary>
public sealed record DragToEach(string ToolName, IReadOnlyList<string> TargetPaths) : StepPlay(ToolName)
{
    /// <summary>How long a person watches for a drop to take before trying again.</summary>
    public const float MissLookSeconds = 3;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        bool Showing(string path) => PlayerHands.Find(path) is { gameObject.activeInHierarchy: true };
        if (!hands.WaitUntil(() => TargetPaths.Any(Showing), ScriptedPlayer.StepTimeout)) return "none of its targets ever showed";
        for (int attempt = 0; attempt < TargetPaths.Count * (hands.Person is null ? 2 : 3); attempt++)
        {
            var next = TargetPaths.Select(PlayerHands.Find).FirstOrDefault(target => target is { gameObject.activeInHierarchy: true });
            if (next is null) return null;
            if (!hands.WaitUntil(() => tool.IsCanDrag, ScriptedPlayer.StepTimeout)) return "the tool never came back to be dragged";
            if (hands.Person is null)
            {
                hands.Press(tool.DragTarget.position);
                hands.DragTo(next.position, frames: 24);
            }
            else
            {
                hands.Grab(tool);
                hands.AimWorkingEndAt(tool, hands.AimPoint(next), frames: 24);
            }
            int showing = TargetPaths.Count(Showing);
            hands.Hold(0.2f);
            hands.Release();
            // a person's way may pass over another target, which takes the tool there: they see one fewer and go on
            if (hands.Person is null) hands.WaitUntil(() => !next.IsAlive() || !next.gameObject.activeInHierarchy, ScriptedPlayer.StepTimeout);
            else hands.WaitUntil(() => TargetPaths.Count(Showing) < showing, MissLookSeconds);
        }
        return TargetPaths.Any(Showing) ? "some targets were never reached" : null;
    }
}
