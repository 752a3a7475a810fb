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
        hands.AimWorkingEndAt(tool, hands.AimPoint(outline), frames: 24);
        bool done = hands.Person is { } person ? HoldInBursts(hands, person, tool, outline) : hands.WaitUntil(() => hands.StepFinished, Seconds);
        hands.Release();
        return done ? null : $"holding the tool over {OutlinePath} did not finish the step";
    }

    /// <summary>A person holds the prop for a while, lets go a moment, takes hold again and brings it back, until the step finishes.</summary>
    private bool HoldInBursts(PlayerHands hands, PersonHand person, BaseTool tool, Transform outline)
    {
        float until = Time.unscaledTime + Seconds;
        while (Time.unscaledTime < until)
        {
            if (hands.WaitUntil(() => hands.StepFinished, person.Between(1, 3))) return true;
            person.LastTried = $"letting go of {tool.name} over {outline.name} a moment and taking it again";
            hands.Release();
            hands.Wait(person.Between(0.1f, 0.4f));
            if (hands.StepFinished) return true;
            if (!tool.IsAlive() || !tool.IsCanDrag) return hands.WaitUntil(() => hands.StepFinished, until - Time.unscaledTime);
            hands.Grab(tool);
            hands.AimWorkingEndAt(tool, hands.AimPoint(outline), frames: 12);
        }
        return hands.StepFinished;
    }
}
