using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// How a player does one step of a level, by the kind of its tool: drag it to a target, rub a layer, choose a card,
/// tap something or just wait. A level's script is a list of these, one per step, in step order.
/// </summary>
public abstract record StepPlay(string ToolName)
{
    /// <summary>Does the player's part of the step; returns why it could not, or null once done.</summary>
    public abstract string? Play(PlayerHands hands, BaseTool tool);
}
