using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// Wait for the tool-card bar to slide in, then tap the card at <paramref name="CardIndex"/>. With
/// <paramref name="IfOffered"/>, a step that offers its tool without a bar (its other tools not offered yet) is fine.
/// </summary>
public sealed record ChooseCard(string ToolName, int CardIndex, bool IfOffered = false) : StepPlay(ToolName)
{
    public const float OfferSeconds = 1.5f;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (!hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count > CardIndex, seconds: IfOffered ? OfferSeconds : 5))
            return IfOffered ? null : $"the card bar never showed card {CardIndex}";
        hands.Wait(ToolSelectUI.SlideInSeconds + 0.2f);
        var card = ToolSelectUI.Open!.allSelectCard[CardIndex];
        hands.TapUI(card.GetComponent<RectTransform>()!);
        return null;
    }
}
