using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>Wait for the tool-card bar to slide in, then tap the card at <paramref name="CardIndex"/>.</summary>
public sealed record ChooseCard(string ToolName, int CardIndex) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (!hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count > CardIndex, seconds: 5))
            return $"the card bar never showed card {CardIndex}";
        hands.Wait(ToolSelectUI.SlideInSeconds + 0.2f);
        var card = ToolSelectUI.Open!.allSelectCard[CardIndex];
        hands.TapUI(card.GetComponent<RectTransform>()!);
        return null;
    }
}
