namespace Game.MiniGames.MaoZhan;

/// <summary>The model order of the model list.</summary>
public sealed class Order
{
    public List<string> mainModelName = [];
}
