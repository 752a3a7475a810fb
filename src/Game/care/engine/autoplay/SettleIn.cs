using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>Wait until the tool can be dragged, then <paramref name="Seconds"/> more, as a person lets a tool finish sliding in before taking it.</summary>
public sealed record SettleIn(string ToolName, float Seconds) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (!hands.WaitUntil(() => tool.IsCanDrag, ScriptedPlayer.StepTimeout)) return "the tool never became ready to drag";
        hands.Wait(Seconds);
        return null;
    }
}
