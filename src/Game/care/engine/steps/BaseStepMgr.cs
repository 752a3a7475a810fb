using Game.Care.Engine.Outline;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Services;

namespace Game.Care.Engine.Steps;

/// <summary>
/// Walks a care level through its ordered tools. A level module makes one of its own subclass once the scene is in,
/// which registers its handlers before any tool exists, so on every step notification the step machine acts before
/// the tools do. Each step instantiates "&lt;Scene&gt;Prefab/Tool/&lt;ToolName&gt;.prefab" and hands over to the tool;
/// after the last step the level ends with the capture screen.
/// </summary>
public class BaseStepMgr
{
    /// <summary>Class name of the current step's tool; program-wide, kept between levels.</summary>
    public static string CurStepName { get; set; } = "";

    /// <summary>Step changes left until the next in-level gift screen; run by the tools.</summary>
    public static int randomStep { get; set; }

    /// <summary>The step at which the player last tapped a card offered by rewarded advert.</summary>
    public static string PlayVideoStep { get; set; } = "";

    /// <summary>Arms the between-steps rewarded advert; every step start disarms it.</summary>
    public static bool isClickIncentives;

    /// <summary>Position of the current step in the list; the step count once the last step is done.</summary>
    public static int CurStepIndex { get; set; }

    /// <summary>The step the next level to start opens at, for development and tests; it falls back to 0 once used.</summary>
    public static int FirstStep { get; set; }

    /// <summary>Starts the step machine's statics afresh and puts them behind the core's hooks; the session's start does it, before any module loads.</summary>
    [SessionReset]
    private static void InstallHooks()
    {
        CurStepName = "";
        CurStepIndex = 0;
        FirstStep = 0;
        randomStep = 0;
        PlayVideoStep = "";
        isClickIncentives = false;
        StepMachineHooks.CurStepName = static () => CurStepName;
        StepMachineHooks.ResetStepPosition = static () =>
        {
            CurStepName = "";
            CurStepIndex = 0;
        };
        StepMachineHooks.TakeGiftCountdown = static () =>
        {
            int was = randomStep;
            randomStep = 0;
            return was;
        };
    }

    /// <summary>The level's tool class names in play order; each is also the last part of its template key.</summary>
    protected readonly List<string> stepList = new();

    public BaseModule? CurModule => ModuleMgr.Ins.CurModule;

    public string SceneName => CurModule?.SceneName ?? "";

    public IReadOnlyList<string> Steps => stepList;

    /// <summary>Template key of a tool of this level.</summary>
    public string ToolKey(string toolName) => SceneName + "Prefab/Tool/" + toolName + ".prefab";

    /// <summary>Registers the handlers, bound to the current module; subclasses call it first, fill the list and start step 0.</summary>
    public virtual void OnInit()
    {
        if (CurModule is not { } module)
        {
            Debug.LogError("BaseStepMgr: a step machine needs a current module to bind its handlers to.");
            return;
        }
        module.RegHandler(EStep.OnStartNextStep, OnStartNextStep);
        module.RegHandler(EStep.OnStepFinish, OnStepFinish);
        module.RegHandler(EStep.OnPlayVideo, JudgePlayVideo);
        module.RegHandler(EStep.OnNextStep, OnNextStep);
    }

    /// <summary>Fills the list with the level's steps and starts at <see cref="FirstStep"/>, which falls back to 0.</summary>
    protected void StartSteps(IEnumerable<string> names)
    {
        stepList.AddRange(names);
        int first = FirstStep;
        FirstStep = 0;
        StartStep(first);
    }

    public virtual void StartStep(string toolName)
    {
        isClickIncentives = false;
        CurStepIndex = stepList.IndexOf(toolName);
        CurStepName = toolName;
        // every run names its steps, so a player's log tells where they were
        Debug.Log($"StartStep {CurStepIndex}: {toolName}");
        var module = CurModule;
        ResMgr.InstantiateAsync(ToolKey(toolName), null, tool => OnToolArrived(module, toolName, tool));
        if (CurStepIndex != 0)
        {
            int role = RoleIndex;
            DaDianMgr.TaskEvent("hlstart", "content", "opentool", "role", role, "step", role == 1 ? CurStepIndex - 2 : CurStepIndex);
        }
    }

    public virtual void StartStep(int stepIndex)
    {
        AudioMgr.Ins.StopAllSound();
        isClickIncentives = false;
        if (stepList.Count == 0)
        {
            Debug.LogError("BaseStepMgr: the level has no steps to start.");
            return;
        }
        StartStep(stepList[Math.Clamp(stepIndex, 0, stepList.Count - 1)]);
    }

    public virtual void OnStepFinish(ITuple? obj)
    {
        DotLine.Unload();
        Util.ClearMemory();
    }

    public virtual void OnLevelEnd()
    {
        Util.Log("OnLevelEnd");
        EventMgr.Notify(EStep.OnLevelEnd);
        UIMgr.Current.OnOpen<CaptureUI>();
    }

    public virtual void OnStartNextStep(ITuple? obj)
    {
        CurStepIndex += 1;
        PlayVideo();
        EventMgr.Notify(EGameUI.CloseStar);
        if (CurStepIndex < stepList.Count) StartStep(stepList[CurStepIndex]);
        else OnLevelEnd();
    }

    public void OnNextStep(ITuple? obj)
    {
        PlayVideo();
        EventMgr.Notify(EGameUI.CloseStar);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    public void JudgePlayVideo(ITuple? itTuple) => ShowBetweenStepsAdvert(CurStepName);

    public void PlayVideo() => ShowBetweenStepsAdvert(PlayVideoStep);

    private int RoleIndex => CurModule?.RoleIndex ?? 0;

    /// <summary>The between-steps rewarded advert; inert unless armed, and nothing in the game arms it yet.</summary>
    private void ShowBetweenStepsAdvert(string rewardedName)
    {
        if (!isClickIncentives || ConfigMgr.Ins.ConfigModel.showReward != 1) return;
        int role = RoleIndex;
        DaDianMgr.ShowEvent("adshow", "content", "click", "source", 1, "role", role, "name", PlayVideoStep, "location", "juese");
        AdMgr.Ins.ShowRewardVideo(null,
            () => DaDianMgr.TaskEvent("adshow", "content", "triger2", "source", 1, "role", role, "name", rewardedName, "location", "juese"),
            null, "juese");
        isClickIncentives = !isClickIncentives;
    }

    /// <summary>A tool that arrives after its level was left is not started in whatever scene came next.</summary>
    private static void OnToolArrived(BaseModule? module, string toolName, GameObject? tool)
    {
        if (tool is null) return;
        if (ModuleMgr.Ins.CurModule != module)
        {
            Debug.LogWarning($"BaseStepMgr: {toolName} arrived after its level was left; dropped.");
            EngineObject.Destroy(tool);
            return;
        }
        if (tool.GetComponent<BaseTool>() is { } baseTool) baseTool.OnInit();
        else Debug.LogError($"BaseStepMgr: the template of {toolName} holds no tool.");
    }
}
