using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// Once the scene object at <paramref name="ReadyPath"/> is showing (the hint that the step is waiting for a hold),
/// press on the object at <paramref name="TargetPath"/>, keep the finger down for <paramref name="Seconds"/> and let go.
/// </summary>
public sealed record HoldAt(string ToolName, string TargetPath, float Seconds, string ReadyPath) : StepPlay(ToolName)
{
    public const float SettleSeconds = 0.5f;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (!hands.WaitUntil(() => PlayerHands.Find(ReadyPath) is { gameObject.activeInHierarchy: true } || hands.PersonSeesStepDone, ScriptedPlayer.StepTimeout))
            return $"{ReadyPath} never showed";
        if (hands.PersonSeesStepDone) return null;
        hands.Wait(SettleSeconds);
        if (PlayerHands.Find(TargetPath) is not { } target) return $"{TargetPath} is not in the scene";
        hands.HoldOn(target, Seconds);
        return null;
    }
}
