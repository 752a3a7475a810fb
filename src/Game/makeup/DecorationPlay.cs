using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.MakeUp.Tools;

namespace Game.MakeUp;

/// <summary>
/// How a player plays a decoration step: taps a card in view (the one the task's mark asks for, when there is one),
/// sees it on her, taps it again to take it off and sees her as before, and taps it once more to keep it. A person
/// sometimes tries another card in view first. The card kept is the hands' chosen card.
/// </summary>
public static class DecorationPlay
{
    public const float Timeout = 20;

    public static string? Play(PlayerHands hands)
    {
        if (StepMgr.Ins.CurTool is not ZhuangShiBaseTool tool || ToolSelectUI.Open is not { } bar) return "no decoration tool with its cards";
        var inView = bar.allSelectCard.Where(InView).ToList();
        if (inView.Count == 0) return "no card is in view";
        var wanted = inView.FirstOrDefault(c => c.IsMatchMakeup) ?? inView[0];
        hands.ChosenCard = wanted.Index;
        if (hands.Person is { } person && inView.Count > 1 && person.Chance(PersonHand.WrongFirstChance))
        {
            var other = inView.Where(c => c != wanted).ElementAt(person.Pick(inView.Count - 1));
            person.LastTried = $"the card {other.Index} first";
            if (Dress(hands, tool, other) is { } why) return why;
        }
        if (Dress(hands, tool, wanted) is { } notDressed) return notDressed;
        Tap(hands, wanted);
        if (!hands.WaitUntil(() => !wanted.IsSelected, Timeout)) return $"tapping the card {wanted.Index} again did not take it off";
        if (tool.ShowSrList[wanted.Index].gameObject.activeSelf) return $"the card {wanted.Index} was taken off but still shows on her";
        if (tool.OriginSr is { } own && !own.gameObject.activeSelf) return "taken off, her own look did not come back";
        if (tool.MakeUpIndex != ProgressMgr.NoCard) return "taken off, the step still keeps the card";
        return Dress(hands, tool, wanted);
    }

    /// <summary>Taps a card until it is picked (a person's tap may miss) and checks that it shows on her at once.</summary>
    private static string? Dress(PlayerHands hands, ZhuangShiBaseTool tool, SelectCard card)
    {
        for (int attempt = 0; attempt < 3 && !card.IsSelected; attempt++)
        {
            Tap(hands, card);
            // a card behind an advert is picked once the advert is watched to its end; on a busy machine the
            // advert takes a moment to open, and a person waits for it
            hands.WaitUntil(() => card.IsSelected || PlayerHands.RewardVideoUp(), 3);
            hands.WatchAdverts();
            hands.WaitUntil(() => card.IsSelected, 3);
        }
        if (!card.IsSelected) return $"the card {card.Index} could not be picked";
        if (tool.MakeUpIndex != card.Index || !tool.ShowSrList[card.Index].gameObject.activeSelf) return $"the card {card.Index} was picked but does not show on her";
        if (tool.OriginSr is { } own && own.gameObject.activeSelf) return $"the card {card.Index} shows over her own look, which did not go";
        return null;
    }

    private static void Tap(PlayerHands hands, SelectCard card)
    {
        hands.WaitUntil(() => UIMgr.Current.objRayMask is not { activeSelf: true }, Timeout);
        hands.TapUI(card.GetComponent<RectTransform>()!);
        hands.Wait(SelectCard.AnimaDuration + 0.05f);
    }

    /// <summary>The whole card is on the screen, not scrolled away in the bar.</summary>
    private static bool InView(SelectCard card)
    {
        var corners = new Vector3[4];
        card.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return corners[0].x >= 0 && corners[2].x <= Screen.width && corners[0].y >= 0 && corners[2].y <= Screen.height;
    }
}
