using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>A step that plays itself (an entrance, a cut-scene): nothing to do but wait for it.</summary>
public sealed record WaitForStep(string ToolName) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool) => null;
}
