using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// Once the outline at <paramref name="OutlinePath"/> shows and the tool can be dragged, take hold of the tool (the
/// press that starts a held prop such as a shower or a dryer), bring its drawn working end over the outline's
/// middle and keep the finger down there until the step finishes.
/// </summary>
public sealed record HoldPropOn(string ToolName, string OutlinePath, float Seconds = ScriptedPlayer.StepTimeout) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (!hands.WaitUntil(() => tool.IsCanDrag && PlayerHands.Find(OutlinePath) is { gameObject.activeInHierarchy: true }, ScriptedPlayer.StepTimeout))
            return $"{OutlinePath} never showed with the tool ready";
        var outline = PlayerHands.Find(OutlinePath)!;
        if (hands.Grab(tool) is { } why) return why;
        hands.AimWorkingEndAt(tool, outline.position, frames: 24);
        bool done = hands.WaitUntil(() => hands.StepFinished, Seconds);
        hands.Release();
        return done ? null : $"holding the tool over {OutlinePath} did not finish the step";
    }
}
