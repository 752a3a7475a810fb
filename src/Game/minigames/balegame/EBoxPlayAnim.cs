namespace Game.MiniGames.BaleGame;

/// <summary>What the box is playing: a packing animation, or its idle opening.</summary>
public enum EBoxPlayAnim
{
    PlayAnim = 0,
    Idea = 1,
}
