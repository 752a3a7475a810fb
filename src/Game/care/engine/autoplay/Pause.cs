using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>Let <paramref name="Seconds"/> pass, as a player waits for a tool to finish sliding in before taking it.</summary>
public sealed record Pause(string ToolName, float Seconds) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        hands.Wait(Seconds);
        return null;
    }
}
