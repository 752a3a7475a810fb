using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.MakeUp.Tools;
using Game.Screens;

namespace Game.MakeUp.Autoplay;

/// <summary>
/// The scripted player of the make-up mode: it reads the client's brief and starts, then chooses on the strip each
/// step it knows how to play, plays it from the step's card bar, and at the end takes her photo and waits for the
/// win screen. Steps it has no play for are passed by, as a player may leave any step alone.
/// </summary>
public static class MakeUpPlayScript
{
    public const float Timeout = 20;

    /// <summary>How each step is played, once its cards are open; a step missing here is passed by.</summary>
    public static readonly IReadOnlyDictionary<string, Func<PlayerHands, string?>> StepPlays =
        DecorationToolTemplates.Steps.ToDictionary(step => step, _ => (Func<PlayerHands, string?>)DecorationPlay.Play);

    [PlayScript(MiniGameBaseModule.MakeUpSceneName)]
    private static PlayScript Script() => new(MiniGameBaseModule.MakeUpSceneName, [], Play);

    private static string? Play(PlayerHands hands, Action<string> report)
    {
        if (StartFromBrief(hands) is { } notStarted) return notStarted;
        var strip = UIMgr.Ins!.GetUI<StepSelectUI>()!;
        report($"{StepMgr.Ins.RoleName}: the brief read, the step strip open");
        foreach (var card in strip._allCard.ToList())
        {
            if (!StepPlays.TryGetValue(card.StepName, out var play)) continue;
            if (Choose(hands, card) is { } notChosen) return $"{card.StepName}: {notChosen}";
            if (play(hands) is { } why) return $"{card.StepName}: {why}";
            report($"{card.StepName}: done, her score {MakeUpDataModel.GetRoleSchedule(StepMgr.Ins.RoleName)}%");
        }
        return TakePhoto(hands, strip, report);
    }

    /// <summary>Waits for her brief, then presses its start button once it has grown in; a client under way skips the brief.</summary>
    private static string? StartFromBrief(PlayerHands hands)
    {
        var ui = UIMgr.Ins!;
        bool StripOpen() => ui.GetUI<StepSelectUI>() is { activeSelf: true };
        if (!hands.WaitUntil(() => StripOpen() || ui.GetUI<TaskUI>() is { activeSelf: true, IsBuilt: true } chat && chat.btnStartTask.transform.localScale.x >= 0.99f, Timeout * 3))
            return "her brief did not come";
        if (!StripOpen())
        {
            hands.TapUI(ui.GetUI<TaskUI>()!.btnStartTask.GetComponent<RectTransform>()!);
            if (!hands.WaitUntil(StripOpen, Timeout)) return "the brief's start button did not open the step strip";
        }
        return hands.WaitUntil(Settled, Timeout) ? null : "the screen did not settle after the brief";
    }

    /// <summary>Taps the step's card on the strip and waits until the step's cards are open and have slid in.</summary>
    private static string? Choose(PlayerHands hands, StepCard card)
    {
        hands.WaitUntil(Settled, Timeout);
        hands.TapUI(card.GetComponent<RectTransform>()!);
        if (!hands.WaitUntil(() => StepMgr.Ins.CurStepName == card.StepName && StepMgr.Ins.CurTool.IsAlive()
            && ToolSelectUI.Open is { allSelectCard.Count: > 0 } && Settled(), Timeout))
            return "its card on the strip did not open the step's cards";
        hands.Wait(ToolSelectUI.SlideInSeconds + 0.1f);
        return null;
    }

    private static string? TakePhoto(PlayerHands hands, StepSelectUI strip, Action<string> report)
    {
        hands.WaitUntil(Settled, Timeout);
        hands.TapUI(strip.btnCaputer.GetComponent<RectTransform>()!);
        if (!hands.WaitUntil(() => UIMgr.Ins!.GetUI<CaptureUI>() is { activeSelf: true } && Settled(), Timeout)) return "the photo button did not open the capture screen";
        hands.TapUI(UIMgr.Ins!.GetUI<CaptureUI>()!.btnCapture.GetComponent<RectTransform>()!);
        if (!hands.WaitUntil(() => UIMgr.Ins!.GetUI<WinUI_MakeUp>() is { activeSelf: true }, Timeout * 3)) return "the shutter did not lead to the win screen";
        report($"The photo is taken: the win screen shows her at {MakeUpDataModel.GetRoleSchedule(StepMgr.Ins.RoleName)}%");
        return null;
    }

    /// <summary>Nothing holds the input: no camera on its way, no loading screen.</summary>
    public static bool Settled() => UIMgr.Ins!.objRayMask is not { activeSelf: true } && UIMgr.Ins.GetUI<LoadUI>() is not { activeSelf: true };
}
