using Game.Care.Engine.Outline;
using Game.Care.Engine.Steps;
using Game.Care.Engine.Tools;
using Game.Screens;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// Plays a care level on the headless host the way a person would: each step by its script (drag, rub, choose,
/// tap), then the next button; at the end the photo and the finish screen. Adverts that come up are closed. It
/// reports one line per step and stops at the first step it cannot get through, naming it. With a person's hand it
/// says how long each step took, and a stuck line also names the seed and what the hand last tried.
/// </summary>
public sealed class ScriptedPlayer
{
    /// <summary>How long any one wait may take, in seconds of game time.</summary>
    public const float StepTimeout = 20;

    /// <summary>How long start-up may take, in real seconds: it may wait on the network.</summary>
    public const float StartupTimeout = 60;

    private readonly PlayerHands _hands;
    private readonly Action<string> _report;

    public ScriptedPlayer(HeadlessHost host, Action<string>? report = null, PersonHand? person = null)
    {
        _hands = new PlayerHands(host, person);
        _report = report ?? (line => Debug.Log(line));
        if (person is not null) person.Told = _report;
    }

    public PlayerHands Hands => _hands;

    /// <summary>
    /// From start-up: waits until the level of <paramref name="sceneName"/> has been entered (the module launcher enters
    /// it), then plays it; a play from the first screen starts once start-up is done.
    /// </summary>
    public PlayResult Play(string sceneName)
    {
        if (PlayScripts.Find(sceneName) is not { } script) return Stuck($"no play script for \"{sceneName}\"");
        if (script is { FromFirstScreen: true, WholePlay: { } fromStart })
        {
            if (!_hands.WaitUntilReal(() => GameRoot.Ins is { StartupFinished: true }, StartupTimeout)) return Stuck("start-up did not finish");
            _hands.Host.StartPlayClock();
            return fromStart(_hands, _report) is { } stuck ? Stuck(stuck) : new PlayResult(true, "finished");
        }
        if (!_hands.WaitUntilReal(() => ModuleMgr.Ins.CurModule?.SceneName == sceneName, StartupTimeout))
            return Stuck($"start-up: {sceneName} was not entered");
        if (script.WholePlay is not null) _hands.Host.StartPlayClock();
        if (script.WholePlay is { } play) return play(_hands, _report) is { } why ? Stuck(why) : new PlayResult(true, "finished");
        return PlayLevel(script);
    }

    /// <summary>Plays the level whose module is loading or loaded, from its first step to its finish screen.</summary>
    public PlayResult PlayLevel(PlayScript script) => PlaySteps(script, script.Steps.Count) is { Finished: false } stuck ? stuck : FinishLevel();

    /// <summary>
    /// Plays the first <paramref name="count"/> steps of the level whose module is loading or loaded, and stops there.
    /// A step that shows no outline where it means to (its target has nothing to draw it around) stops the play: a
    /// player would not see where to act.
    /// </summary>
    public PlayResult PlaySteps(PlayScript script, int count)
    {
        var unmarked = new List<string>();
        void Watch(LogType _, string line)
        {
            if (line.Contains(DotLine.NothingToOutline, StringComparison.Ordinal)) unmarked.Add(line);
        }
        Debug.AddSink(Watch);
        try
        {
            return PlayStepsWatched(script, count, unmarked);
        }
        finally
        {
            Debug.RemoveSink(Watch);
        }
    }

    private PlayResult PlayStepsWatched(PlayScript script, int count, List<string> unmarked)
    {
        if (!_hands.WaitUntil(() => UIMgr.Current.GetUI<GameUI>() is { activeSelf: true } && UIMgr.Current.GetUI<LoadUI>() is not { activeSelf: true }, StepTimeout))
            return Stuck($"{script.SceneName} did not load");
        // play starts at the first step: the boot and the level's loading are not the player's time
        _hands.Host.StartPlayClock();
        for (int i = 0; i < Math.Min(count, script.Steps.Count); i++)
        {
            var step = script.Steps[i];
            float started = Time.unscaledTime;
            if (PlayStep(i, step, i == script.Steps.Count - 1) is { } why) return Stuck($"step {i} ({step.ToolName}): {why}");
            if (unmarked.Count > 0) return Stuck($"step {i} ({step.ToolName}): no outline showed where to act: {unmarked[0]}");
            _report(_hands.Person is null ? $"Step {i} {step.ToolName}: done"
                : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Step {i} {step.ToolName}: done in {Time.unscaledTime - started:0.0} s"));
        }
        return new PlayResult(true, $"{count} steps played");
    }

    private string? PlayStep(int index, StepPlay step, bool isLast)
    {
        BaseTool? tool = null;
        if (!_hands.WaitUntil(() => (tool = CurrentTool(index, step.ToolName)) is not null, StepTimeout)) return "its tool never came";
        if (tool is { IsCanDrag: false } && step is DragToTarget or RubLayer) _hands.WaitUntil(() => tool.IsCanDrag, StepTimeout);
        if (step.Play(_hands, tool!) is { } why) return why;
        if (!_hands.WaitUntil(() => _hands.StepFinished || BaseStepMgr.CurStepIndex != index, StepTimeout)) return "it did not finish";
        if (BaseStepMgr.CurStepIndex != index) return null;
        // an advert a person's press brought up on the way is dealt with before going on
        if (_hands.Person is not null) _hands.WatchAdverts();
        var hud = UIMgr.Current.GetUI<GameUI>()!;
        var button = hud.btnNextStep is { gameObject.activeSelf: true } next ? next : hud.btnCap!;
        _hands.Wait(0.2f);
        // a camera still on its way blocks every tap; a player waits for it
        _hands.WaitUntil(() => UIMgr.Current.objRayMask is not { activeSelf: true }, StepTimeout);
        _hands.TapUI(button.GetComponent<RectTransform>()!);
        if (!_hands.WaitUntil(() => BaseStepMgr.CurStepIndex != index || UIMgr.Current.GetUI<CaptureUI>() is { activeSelf: true }, StepTimeout))
            return "the next button did not move on";
        return BaseStepMgr.CurStepIndex == index && !isLast ? ContinueAfterPhoto(index) : null;
    }

    /// <summary>A phase that ends with its own photo: take it, then go on with the same client from the finish screen.</summary>
    private string? ContinueAfterPhoto(int index)
    {
        if (TakePhoto() is { } why) return why;
        if (!PhotoWritten()) return "the photo was not written";
        var finish = UIMgr.Current.GetUI<RoleFinishUI>()!;
        if (!_hands.WaitUntil(() => finish.btnContinue.gameObject.activeInHierarchy, StepTimeout)) return "the finish screen offered no continue";
        _hands.Wait(0.5f);
        _hands.TapUI(finish.btnContinue.GetComponent<RectTransform>()!);
        _report($"Step {index}: the phase's photo is taken; on with the next phase");
        return _hands.WaitUntil(() => BaseStepMgr.CurStepIndex != index, StepTimeout) ? null : "continue did not start the next step";
    }

    private PlayResult FinishLevel()
    {
        if (TakePhoto() is { } why) return Stuck("after the last step: " + why);
        // the play ends at the finish screen; the second it is looked at before the line is not counted, and the
        // photo's file is written meanwhile
        _hands.Host.StopPlayClock();
        _hands.Wait(1);
        if (!PhotoWritten()) return Stuck("after the last step: the photo was not written");
        _report("Finished: the photo is taken and the finish screen is up");
        return new PlayResult(true, "finished");
    }

    /// <summary>
    /// From the capture screen: the photo is taken and the finish screen shows the comparison. The photo's file may
    /// still be on its way: see <see cref="PhotoWritten"/>.
    /// </summary>
    private string? TakePhoto()
    {
        if (!_hands.WaitUntil(() => UIMgr.Current.GetUI<CaptureUI>() is { activeSelf: true }, StepTimeout)) return "the capture screen did not open";
        var capture = UIMgr.Current.GetUI<CaptureUI>()!;
        // the view may still be settling (the level's end moves the camera), and touches wait for it
        _hands.WaitUntil(() => UIMgr.Current.objRayMask is not { activeSelf: true }, StepTimeout);
        _hands.Wait(0.3f);
        _hands.TapUI(capture.btnCapture!.GetComponent<RectTransform>()!);
        if (!_hands.WaitUntil(() => UIMgr.Current.GetUI<RoleFinishUI>() is { activeSelf: true, EndCompare: not null }, StepTimeout))
            return "after the photo, the finish screen did not show the comparison";
        return null;
    }

    /// <summary>Waits for the photo's file without stepping frames: a person does nothing meanwhile, so no play time passes.</summary>
    private static bool PhotoWritten() => PlayerHands.WaitForWorker(CaptureUI.PhotosSaved, StepTimeout);

    /// <summary>The tool of the step at <paramref name="index"/> once it has started, else null.</summary>
    private static BaseTool? CurrentTool(int index, string toolName)
    {
        if (BaseStepMgr.CurStepIndex != index || BaseStepMgr.CurStepName != toolName) return null;
        return GameObject.Find(toolName + "(Clone)")?.GetComponent<BaseTool>() ?? GameObject.Find(toolName)?.GetComponent<BaseTool>();
    }

    private PlayResult Stuck(string why)
    {
        var line = "Stuck at " + why;
        if (_hands.Person is { } person) line += $" (seed {person.Seed}; the hand last tried {person.LastTried})";
        _report(line);
        return new PlayResult(false, line);
    }
}
