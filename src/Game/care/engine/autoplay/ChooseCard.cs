using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// Wait for the tool-card bar to slide in, then tap the card at <paramref name="CardIndex"/>. With
/// <paramref name="IfOffered"/>, a step that offers its tool without a bar (its other tools not offered yet) is fine.
/// A person takes any card they could take instead.
/// </summary>
public sealed record ChooseCard(string ToolName, int CardIndex, bool IfOffered = false) : StepPlay(ToolName)
{
    public const float OfferSeconds = 1.5f;

    /// <summary>A card a person could take: free, paid with stars they have, or by an advert while adverts play; and on the screen.</summary>
    public static bool Takeable(SelectCard card)
    {
        if (!card.gameObject.activeInHierarchy || PlayerHands.ToScreen(card.GetComponent<RectTransform>()!) is var at && (at.x < 0 || at.x > Screen.width || at.y < 0 || at.y > Screen.height))
            return false;
        return card.CurSelectCardState switch
        {
            SelectCardState.isUnLock => true,
            SelectCardState.isVideo => AppConst.AdsMode == FakeAdsMode.AlwaysSucceed,
            _ => card.Price == 0 || MiniGameDataModel.CurTotalStarCount >= card.Price || AppConst.AdsMode == FakeAdsMode.AlwaysSucceed,
        };
    }

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (!hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count > CardIndex, seconds: IfOffered ? OfferSeconds : 5))
            return IfOffered ? null : $"the card bar never showed card {CardIndex}";
        hands.Wait(ToolSelectUI.SlideInSeconds + 0.2f);
        var cards = ToolSelectUI.Open!.allSelectCard;
        var card = cards[CardIndex];
        if (hands.Person is { } person && cards.Where(Takeable).ToList() is { Count: > 0 } takeable)
        {
            card = takeable[person.Pick(takeable.Count)];
            person.LastTried = $"choosing card {cards.IndexOf(card)}, {card.name}";
        }
        hands.TapUI(card.GetComponent<RectTransform>()!);
        return null;
    }
}
