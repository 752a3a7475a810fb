using Game.Care.Engine.Tools;
using Game.Screens;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// If the two-choice dialogue comes up within <paramref name="WaitSeconds"/>, answer it: the left choice, or the
/// right one (which first plays a rewarded advert, watched to its end). A dialogue switched off is simply not there.
/// A person answers either way.
/// </summary>
public sealed record AnswerDialogue(string ToolName, bool Right = false, float WaitSeconds = 1) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        SelectUI? dialogue = null;
        if (!hands.WaitUntil(() => (dialogue = UIMgr.Current.GetUI<SelectUI>()) is { activeSelf: true }, WaitSeconds)) return null;
        hands.Wait(0.3f);
        bool right = hands.Person is { } person ? person.Chance(0.5f) : Right;
        hands.TapUI((right ? dialogue!.btnRight : dialogue!.btnLeft).GetComponent<RectTransform>()!);
        // an answer that needs an advert does nothing while adverts fail: a person then takes the other
        if (hands.Person is not null && !hands.WaitUntil(() => !dialogue.IsAlive() || !dialogue.activeSelf, 3))
            hands.TapUI((right ? dialogue.btnLeft : dialogue.btnRight).GetComponent<RectTransform>()!);
        return hands.WaitUntil(() => !dialogue.IsAlive() || !dialogue.activeSelf, ScriptedPlayer.StepTimeout) ? null : "the dialogue did not close";
    }
}
