using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// Take hold of the tool, drag it until its drawn working end lies on the scene object at <paramref name="TargetPath"/>
/// (a person: anywhere inside the outline or the drawn target, sometimes beside it first), and let go there.
/// </summary>
public sealed record DragToTarget(string ToolName, string TargetPath) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (PlayerHands.Find(TargetPath) is not { } target) return $"its target {TargetPath} is not in the scene";
        return hands.BringInto(tool, target);
    }
}
