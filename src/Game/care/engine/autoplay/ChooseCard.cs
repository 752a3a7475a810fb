using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// Wait for the tool-card bar to slide in, then tap the card at <paramref name="CardIndex"/>. With
/// <paramref name="IfOffered"/>, a step that offers its tool without a bar (its other tools not offered yet) is fine.
/// A person takes any card they could take instead. When the card wanted an advert that did not pay out (it failed
/// to load or was closed early), the player takes a card that needs none instead, as a person told so would.
/// </summary>
public sealed record ChooseCard(string ToolName, int CardIndex, bool IfOffered = false) : StepPlay(ToolName)
{
    public const float OfferSeconds = 1.5f;

    /// <summary>How long a tapped card may take to rise once its advert, if any, is over.</summary>
    public const float RiseSeconds = 1;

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

    public override string? Play(PlayerHands hands, BaseTool tool) => Choose(hands, out _);

    /// <summary>
    /// Plays the choice; <paramref name="takenInstead"/> is null when the wanted card was taken (or no bar came),
    /// else the index of the card taken in its place, -1 when no card could be taken without an advert.
    /// </summary>
    public string? Choose(PlayerHands hands, out int? takenInstead)
    {
        takenInstead = null;
        if (!hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count > CardIndex, seconds: IfOffered ? OfferSeconds : 5))
            return IfOffered ? null : $"the card bar never showed card {CardIndex}";
        hands.Wait(ToolSelectUI.SlideInSeconds + 0.2f);
        var cards = ToolSelectUI.Open!.allSelectCard.ToList();
        var card = cards[CardIndex];
        if (hands.Person is { } person && cards.Where(Takeable).ToList() is { Count: > 0 } takeable)
        {
            card = takeable[person.Pick(takeable.Count)];
            person.LastTried = $"choosing card {cards.IndexOf(card)}, {card.name}";
        }
        hands.ChosenCard = cards.IndexOf(card);
        bool byAdvert = card.CurSelectCardState == SelectCardState.isVideo;
        hands.TapUI(card.GetComponent<RectTransform>()!);
        if (!byAdvert || hands.WaitUntil(() => card.IsSelected, RiseSeconds)) return null;
        int free = cards.FindIndex(TakesNoAdvert);
        takenInstead = free;
        hands.ChosenCard = free < 0 ? null : free;
        // with no card to take, the step decides whether it can go on without one
        if (free < 0) return null;
        hands.TapUI(cards[free].GetComponent<RectTransform>()!);
        return hands.WaitUntil(() => cards[free].IsSelected, RiseSeconds) ? null : $"card {CardIndex}'s advert did not pay out and card {free} did not rise";
    }

    /// <summary>Unlocked before, or bought with the stars the player has.</summary>
    private static bool TakesNoAdvert(SelectCard card) => card.CurSelectCardState == SelectCardState.isUnLock
        || (card.CurSelectCardState == SelectCardState.isStar && card.Price <= MiniGameDataModel.CurTotalStarCount);
}
