using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>Press on the tool, drag it onto the scene object at <paramref name="TargetPath"/> and let go there.</summary>
public sealed record DragToTarget(string ToolName, string TargetPath) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (PlayerHands.Find(TargetPath) is not { } target) return $"its target {TargetPath} is not in the scene";
        hands.Press(tool.DragTarget.position);
        hands.DragTo(target.position, frames: 24);
        hands.Hold(seconds: 0.2f);
        hands.Release();
        return null;
    }
}
