using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Tools;
using Game.MakeUp.Tools;
using Game.Screens;

namespace Game.MakeUp;

/// <summary>
/// The scripted player of the make-up mode, for two clients in a row: for each it reads her brief to its end and
/// starts, then takes every step of the strip from the top, picks a card in it and puts the card on as the step's
/// tool asks (painting each side, bringing the lashes and the lenses to each eye, or for a decoration putting it on,
/// off and on again), and last takes her photo and waits for the win screen, whose next button brings the next
/// client of the list.
/// </summary>
public static class MakeUpPlayScript
{
    /// <summary>The card the player picks in each step: the first that costs stars, or an advert when the stars run out.</summary>
    public const int ChosenCard = 1;

    public const int ClientsPlayed = 2;

    public const float Timeout = 20;

    [PlayScript(MakeUpScene.SceneName)]
    private static PlayScript Script() => new(MakeUpScene.SceneName, [], Play);

    private static string? Play(PlayerHands hands, Action<string> report)
    {
        for (int client = 0; client < ClientsPlayed; client++)
        {
            if (client > 0 && NextClient(hands) is { } noNext) return "the win screen's next: " + noNext;
            if (PlayClient(hands, report) is { } why) return $"client {client + 1}: {why}";
        }
        return null;
    }

    private static string? PlayClient(PlayerHands hands, Action<string> report)
    {
        if (StartFromBrief(hands) is { } notStarted) return "the brief: " + notStarted;
        report($"Client {StepMgr.Ins.RoleName}");
        report("Brief read; the step strip is up");
        var strip = UIMgr.Current.GetUI<StepSelectUI>()!;
        foreach (var card in strip._allCard.ToList())
        {
            if (PlayStep(hands, card) is { } why) return $"step {card.StepName}: {why}";
            report($"Step {card.StepName}: card {hands.ChosenCard} is on");
        }
        if (TakePhoto(hands, strip) is { } noPhoto) return "the photo: " + noPhoto;
        report("Finished: the photo is taken and the win screen is up");
        return null;
    }

    /// <summary>Taps the win screen's next button once the screen has popped in, and waits for the next client of the list to come in.</summary>
    private static string? NextClient(PlayerHands hands)
    {
        var win = UIMgr.Current.GetUI<WinUI_MakeUp>()!;
        var next = WinUI.NextClient(StepMgr.Ins.RoleName, MiniGameDataModel.roleList);
        hands.WaitUntil(() => UIMgr.Current.objRayMask is not { activeSelf: true } && win.window.transform.localScale.x >= 0.99f, Timeout);
        hands.TapUI(win.btnNextLevel.GetComponent<RectTransform>()!);
        return hands.WaitUntil(() => StepMgr.Ins.RoleName == next && StepMgr.Ins.RoleLayer.IsAlive() && UIMgr.Current.GetUI<WinUI_MakeUp>() is null, Timeout)
            ? null
            : $"{next} did not come in";
    }

    /// <summary>Waits for her brief and presses its start, or, for a client already under way, for the strip.</summary>
    private static string? StartFromBrief(PlayerHands hands)
    {
        if (!hands.WaitUntil(() => UIMgr.Current.GetUI<LoadUI>() is not { activeSelf: true }
            && (UIMgr.Current.GetUI<StepSelectUI>() is { activeSelf: true } || UIMgr.Current.GetUI<TaskUI>() is { activeSelf: true, IsBuilt: true }), Timeout))
            return "it never came";
        if (UIMgr.Current.GetUI<TaskUI>() is { activeSelf: true } chat && UIMgr.Current.GetUI<StepSelectUI>() is not { activeSelf: true })
        {
            // the start button grows in once the last line is there
            if (!hands.WaitUntil(() => chat.btnStartTask.transform.localScale.x >= 0.99f, Timeout)) return "its start button never grew in";
            hands.TapUI(chat.btnStartTask.GetComponent<RectTransform>()!);
        }
        return hands.WaitUntil(() => UIMgr.Current.GetUI<StepSelectUI>() is { activeSelf: true }, Timeout) ? null : "the step strip did not open";
    }

    /// <summary>Chooses the step on the strip, waits for its tool, picks a card and puts it on, and waits for the step to keep it.</summary>
    private static string? PlayStep(PlayerHands hands, StepCard card)
    {
        var steps = StepMgr.Ins;
        if (!card.IsChoosed)
        {
            hands.WaitUntil(() => UIMgr.Current.objRayMask is not { activeSelf: true }, Timeout);
            hands.TapUI(card.btnBody.GetComponent<RectTransform>()!);
        }
        BaseTool? tool = null;
        if (!hands.WaitUntil(() => steps.CurStepName == card.StepName && (tool = steps.CurTool).IsAlive(), Timeout)) return "its tool never came";
        // the cards take no tap while the camera is still on its way to the step
        if (!hands.WaitUntil(() => ToolSelectUI.Open is { allSelectCard.Count: > 0 } && UIMgr.Current.objRayMask is not { activeSelf: true }, Timeout))
            return "its cards never came";
        var name = tool!.name;
        string? why = tool switch
        {
            JiaJieMaoTool => new InTurn(name, [new ChooseCard(name, ChosenCard), new DragToHintCircles(name, Actions: 4)]).Play(hands, tool),
            MeiTongTool => new InTurn(name, [new ChooseCard(name, ChosenCard), new DragToHintCircles(name, Actions: 2)]).Play(hands, tool),
            TwoSidePaintTool => new PaintLayersInTurn(name, ChosenCard, Layers: 2).Play(hands, tool),
            MakeUpApplyTool => new PaintLayersInTurn(name, ChosenCard, Layers: 1).Play(hands, tool),
            ZhuangShiBaseTool => DecorationPlay.Play(hands),
            _ => new ChooseCard(name, ChosenCard).Play(hands, tool),
        };
        if (why is not null) return why;
        int chosen = hands.ChosenCard ?? -1;
        bool Kept() => ProgressMgr.Ins.GetMakeUpIndex(steps.RoleName, card.StepName) == chosen && tool is not MakeUpApplyTool { IsApplying: true };
        return hands.WaitUntil(Kept, Timeout) ? null : $"card {chosen} was not kept";
    }

    /// <summary>The strip's photo button, the capture screen's shutter, then the win screen with her picture.</summary>
    private static string? TakePhoto(PlayerHands hands, StepSelectUI strip)
    {
        hands.WaitUntil(() => UIMgr.Current.objRayMask is not { activeSelf: true }, Timeout);
        hands.TapUI(strip.btnCaputer.GetComponent<RectTransform>()!);
        if (!hands.WaitUntil(() => UIMgr.Current.GetUI<CaptureUI>() is { activeSelf: true }, Timeout)) return "the capture screen did not open";
        var capture = UIMgr.Current.GetUI<CaptureUI>()!;
        hands.WaitUntil(() => UIMgr.Current.objRayMask is not { activeSelf: true } && capture.btnCapture.interactable, Timeout);
        hands.Wait(0.3f);
        hands.TapUI(capture.btnCapture.GetComponent<RectTransform>()!);
        if (!hands.WaitUntil(() => UIMgr.Current.GetUI<WinUI_MakeUp>() is { activeSelf: true }, Timeout)) return "the win screen did not open";
        return PlayerHands.WaitForWorker(CaptureUI.PhotosSaved, Timeout) ? null : "the photos were not written";
    }
}
