using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// The moves that follow a card pick and depend on which card it was (a cream is rubbed on, a sheet laid on): a
/// person may have taken another card than the script's, so the moves come from the card the hand chose.
/// </summary>
public sealed record ForChosenCard(string ToolName, Func<int, StepPlay> Moves) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool) =>
        hands.ChosenCard is { } card ? Moves(card).Play(hands, tool) : "no card was chosen before the moves that depend on it";
}
