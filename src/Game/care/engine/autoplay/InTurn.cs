using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// A step done in several moves, one after the other: pick a card, then drag, rub or peel. Before a drag or a rub
/// the player waits until the tool can be dragged, as a person waits for it to slide in.
/// </summary>
public sealed record InTurn(string ToolName, IReadOnlyList<StepPlay> Moves) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        foreach (var move in Moves)
        {
            if (move is DragToTarget or RubLayer && !hands.WaitUntil(() => tool.IsCanDrag, ScriptedPlayer.StepTimeout))
                return "the tool never became ready to drag";
            if (move.Play(hands, tool) is { } why) return why;
        }
        return null;
    }
}
