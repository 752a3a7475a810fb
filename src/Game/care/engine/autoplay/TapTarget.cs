/*
 * Plays a step as one immediate tap, handing back a reason when the lookup fails.
 */
using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>Tap the scene object at <paramref name="TargetPath"/>.</summary>
public sealed record TapTarget(string ToolName, string TargetPath) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        // Looked up once without waiting, so the target must already exist; whether it is active
        // isn't checked here.
        if (PlayerHands.Find(TargetPath) is not { } target) return $"its target {TargetPath} is not in the scene";
        hands.TapOn(target);
        return null;
    }
}
