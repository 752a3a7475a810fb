using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>Wait for the scene object at <paramref name="TargetPath"/> to show (a marker that asks for a tap), then tap it.</summary>
public sealed record TapWhenShown(string ToolName, string TargetPath) : StepPlay(ToolName)
{
    /// <summary>A person looks at a marker a moment before tapping it.</summary>
    public const float LookSeconds = 0.3f;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        Transform? target = null;
        if (!hands.WaitUntil(() => (target = PlayerHands.Find(TargetPath)) is { gameObject.activeInHierarchy: true }, ScriptedPlayer.StepTimeout))
            return $"{TargetPath} never showed";
        hands.Wait(LookSeconds);
        hands.TapOn(target!);
        return null;
    }
}
