using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// A step done in several moves, one after the other: pick a card, then drag, rub or peel. Before a drag or a rub
/// the player waits until the tool can be dragged, as a person waits for it to slide in. When a card's advert did
/// not pay out, the player took another card (<see cref="ChooseCard"/>) and goes on with <paramref name="Instead"/>
/// where given; with no card taken at all, the step is left to go on without one. A person stops once the step
/// shows it is done.
/// </summary>
public sealed record InTurn(string ToolName, IReadOnlyList<StepPlay> Moves, IReadOnlyList<StepPlay>? Instead = null) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool) => PlayMoves(hands, tool, Moves);

    private string? PlayMoves(PlayerHands hands, BaseTool tool, IReadOnlyList<StepPlay> moves)
    {
        foreach (var move in moves)
        {
            // a person's wrong try may have done a later move's work already: once the step is done, they stop
            bool Done() => hands.Person is not null && hands.StepFinished;
            if (move is DragToTarget or RubLayer && !hands.WaitUntil(() => tool.IsCanDrag || Done(), ScriptedPlayer.StepTimeout))
                return "the tool never became ready to drag";
            if (Done()) return null;
            if (move is not ChooseCard choose)
            {
                if (move.Play(hands, tool) is { } why) return why;
                continue;
            }
            if (choose.Choose(hands, out var takenInstead) is { } notChosen) return notChosen;
            if (takenInstead < 0) return null;
            if (takenInstead is not null && Instead is not null && !ReferenceEquals(moves, Instead)) return PlayMoves(hands, tool, Instead);
        }
        return null;
    }
}
