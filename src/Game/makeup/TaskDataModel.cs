using System.Globalization;
using System.Text.Json;

namespace Game.MakeUp;

/// <summary>
/// The clients' tasks: reads the task text file and each client's task file, picks a client's task (or resumes the
/// one under way) with its background, and scores the cards applied against it. The files are checked as they are
/// read: a task either file lacks, or a wording without its photo line, falls back to what is there, with a log line.
/// Step scores are kept per client in the store, so they neither leak into the next client nor vanish with a restart.
/// </summary>
public sealed class TaskDataModel : Singleton<TaskDataModel>
{
    public const string PhotoTag = "<P>";
    public const int FirstBackground = 19, LastBackground = 33;
    public const float MatchScore = 1.0f, OtherScore = 0.7f;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The steps a task scores; their number divides the score.</summary>
    public static readonly IReadOnlyList<string> TaskToolList =
        ["HuaMei", "JiaJieMao", "KouHong", "SaiHong", "MeiTong", "YanYing", "YanXian", "TouFa", "ErHuan", "XiangLian", "YanJing", "YiFu", "TouShi"];

    /// <summary>The capture backgrounds, "CaptureBG_19" to "CaptureBG_33".</summary>
    public static readonly IReadOnlyList<string> TaskBG =
        [.. Enumerable.Range(FirstBackground, LastBackground - FirstBackground + 1).Select(n => "CaptureBG_" + n.ToString(CultureInfo.InvariantCulture))];

    private TaskDataModel() => Reset();

    [SessionReset]
    private static void ResetSession() => Ins.Reset();

    public TaskData AllTaskData { get; private set; } = new();
    public int CurTaskIndex { get; private set; }
    public TaskMatchItemConfigData CurTaskMatchItemData { get; private set; } = new();

    /// <summary>The number of the photo the brief shows.</summary>
    public int BGIndex { get; private set; }

    /// <summary>The loaded client's score, 0 to 1: her step scores summed, over the task's steps.</summary>
    public float SumScore => ScoreOf(StepMgr.Ins.RoleName);

    private void Reset()
    {
        AllTaskData = new TaskData();
        CurTaskIndex = 0;
        CurTaskMatchItemData = new TaskMatchItemConfigData();
        BGIndex = FirstBackground;
    }

    public static string RoleTaskKey(string role) => $"{role}/RoleTaskConfig_{role}.json";

    public static string BackgroundKey(string background) => "MakeUpSprites/CaptureBG/" + background + ".jpg";

    /// <summary>Reads the task text file; an unreadable one leaves no tasks, and says so.</summary>
    public void OnInit()
    {
        AllTaskData = new TaskData();
        var text = AssetsHolder.Ins?.textAssetTaskConfig?.text;
        if (text is null)
        {
            Debug.LogError("Make-up: there is no task text file; the clients get no task.");
            return;
        }
        try
        {
            var data = JsonSerializer.Deserialize<TaskData>(text, Json);
            if (data is null) Debug.LogError("Make-up: the task text file is empty; the clients get no task.");
            else AllTaskData = Sanitised(data);
        }
        catch (JsonException e)
        {
            Debug.LogError($"Make-up: the task text file cannot be read ({e.Message}); the clients get no task.");
        }
    }

    /// <summary>
    /// Reads the loaded client's task file and picks her task, or resumes the one under way; shows its background,
    /// then answers with a wording of it, its time line and her task state.
    /// </summary>
    public void GetTaskInfo(Action<List<string>, string, int> callback)
    {
        var role = StepMgr.Ins.RoleName;
        ResMgr.LoadAssetAsync<TextAsset>(RoleTaskKey(role), asset =>
        {
            int state = MakeUpDataModel.GetRoleTask(MakeUpDataModel.MakeUpRoleName ?? role);
            ChooseTask(role, ReadRoleTasks(role, asset), state == MakeUpDataModel.TaskUnderWay);
            var background = TaskBG[TaskCapBG(CurTaskIndex)];
            ResMgr.LoadAssetAsync<Sprite>(BackgroundKey(background), sprite =>
            {
                if (sprite is not null) MakeUpBGLoad.ChangeBG(sprite);
            });
            var (wording, time) = ChooseWording();
            callback(wording, time, state);
        });
    }

    /// <summary>
    /// Sets the client's task from her task list: the saved one when resuming and it is still there, else a random one
    /// the text file knows, saved as hers. None usable leaves an empty task, whose every card scores as a non-match.
    /// </summary>
    public void ChooseTask(string role, List<TaskMatchItemConfigData> roleTasks, bool resume)
    {
        var usable = roleTasks.Where(t => InfoOf(t.taskIndex) is not null).ToList();
        if (usable.Count < roleTasks.Count)
            Debug.LogWarning($"Make-up: {role}'s tasks {string.Join(", ", roleTasks.Except(usable).Select(t => t.taskIndex))} are not in the task text file; they are never given.");
        if (resume)
        {
            int saved = GetMakeUpTakeIndex(role);
            if (usable.FirstOrDefault(t => t.taskIndex == saved) is { } resumed)
            {
                CurTaskIndex = saved;
                CurTaskMatchItemData = resumed;
                return;
            }
            Debug.LogWarning($"Make-up: {role}'s task under way ({saved}) is not among her tasks; she gets another.");
        }
        if (usable.Count == 0)
        {
            Debug.LogError($"Make-up: {role} has no task the task text file knows; she is made up without one.");
            CurTaskIndex = -1;
            CurTaskMatchItemData = new TaskMatchItemConfigData { taskIndex = -1 };
            return;
        }
        CurTaskMatchItemData = Util.RandomGet(usable);
        CurTaskIndex = CurTaskMatchItemData.taskIndex;
        SetMakeUpTakeIndex(role, CurTaskIndex);
    }

    /// <summary>
    /// A random wording of the current task with the time line, and the photo its first photo line names; a task
    /// whose wordings all lack a usable photo line shows the first background.
    /// </summary>
    public (List<string> wording, string time) ChooseWording()
    {
        if (InfoOf(CurTaskIndex) is not { } info)
        {
            BGIndex = FirstBackground;
            return ([], "");
        }
        var withPhoto = info.detailInfoList.Where(w => PhotoOf(w) is not null).ToList();
        if (withPhoto.Count == 0)
        {
            Debug.LogWarning($"Make-up: no wording of task {CurTaskIndex} has a photo line with a background from {FirstBackground} to {LastBackground}; its brief shows the first.");
            BGIndex = FirstBackground;
            return (Util.RandomGet(info.detailInfoList), info.time);
        }
        var wording = Util.RandomGet(withPhoto);
        BGIndex = PhotoOf(wording)!.Value;
        return (wording, info.time);
    }

    /// <summary>The position in <see cref="TaskBG"/> of a task's capture background; task 2 draws one of six anew each time.</summary>
    public static int TaskCapBG(int index) => index switch
    {
        0 => 13,
        1 => 11,
        2 => Util.Random(3, 9),
        3 => 1,
        4 => 0,
        5 => 2,
        6 => 10,
        14 => 14,
        _ => 12,
    };

    /// <summary>
    /// Scores the card applied in the current step: a match of the task counts 1, any other 0.7. A step scored again
    /// keeps only its new score. Announces the client's new score.
    /// </summary>
    public void SaveScore(string iconName)
    {
        var name = iconName.Replace("(Clone)", "", StringComparison.Ordinal);
        float score = CurTaskMatchItemData.highMatchItems.Contains(name) ? MatchScore : OtherScore;
        var steps = StepMgr.Ins;
        PlayerPrefs.SetFloat(StepScoreKey(steps.RoleName, steps.CurStepName), score);
        EventMgr.Notify(EMakeUp.OnGameScoreChanged, ValueTuple.Create(SumScore));
    }

    /// <summary>Takes the current step's score away, as taking its card off does, and announces the client's new score.</summary>
    public void RemoveScore()
    {
        var steps = StepMgr.Ins;
        PlayerPrefs.DeleteKey(StepScoreKey(steps.RoleName, steps.CurStepName));
        EventMgr.Notify(EMakeUp.OnGameScoreChanged, ValueTuple.Create(SumScore));
    }

    /// <summary>A client's score: her step scores summed in double precision, then divided by the task's steps in single.</summary>
    public static float ScoreOf(string role)
    {
        double sum = 0;
        foreach (var step in StepMgr.AllSteps)
        {
            var key = StepScoreKey(role, step);
            if (PlayerPrefs.HasKey(key)) sum += PlayerPrefs.GetFloat(key);
        }
        return (float)sum / TaskToolList.Count;
    }

    /// <summary>A score in whole percent, as the client's saved percentage keeps it.</summary>
    public static int SchedulePercent(float sumScore) => (int)(sumScore * 100.0);

    /// <summary>Forgets a client's step scores, as her photo does.</summary>
    public void ClearStepScores(string role)
    {
        foreach (var step in StepMgr.AllSteps) PlayerPrefs.DeleteKey(StepScoreKey(role, step));
    }

    public static int GetMakeUpTakeIndex(string name) => PlayerPrefs.GetInt(name + "MakeUpRoleName", 0);

    public static void SetMakeUpTakeIndex(string name, int num) => PlayerPrefs.SetInt(name + "MakeUpRoleName", num);

    /// <summary>The number behind a wording's first photo line, when it names one of the backgrounds.</summary>
    public static int? PhotoOf(List<string> wording)
    {
        var line = wording.FirstOrDefault(l => l.StartsWith(PhotoTag, StringComparison.Ordinal));
        if (line is null) return null;
        return int.TryParse(line.AsSpan(PhotoTag.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n is >= FirstBackground and <= LastBackground
            ? n : null;
    }

    private static string StepScoreKey(string role, string step) => "RoleStepScore_" + role + "_" + step;

    private TaskInfoData? InfoOf(int taskIndex) => AllTaskData.taskInfoData.FirstOrDefault(t => t.taskIndex == taskIndex && t.detailInfoList.Count > 0);

    /// <summary>The client's tasks from her file; none, and a log line, when it is missing or cannot be read.</summary>
    private static List<TaskMatchItemConfigData> ReadRoleTasks(string role, TextAsset? asset)
    {
        if (asset is null) return [];
        try
        {
            var tasks = JsonSerializer.Deserialize<List<TaskMatchItemConfigData?>>(asset.text, Json);
            return [.. (tasks ?? []).OfType<TaskMatchItemConfigData>().Select(t => { t.highMatchItems ??= []; return t; })];
        }
        catch (JsonException e)
        {
            Debug.LogError($"Make-up: {role}'s task file cannot be read ({e.Message}); she is made up without a task.");
            return [];
        }
    }

    /// <summary>The text file with its missing lists read as empty, so nothing later meets a null.</summary>
    private static TaskData Sanitised(TaskData data)
    {
        data.openremarkData = [.. (data.openremarkData ?? []).Where(o => o is not null).Select(o => o.Where(l => l is not null).ToList())];
        data.taskInfoData = [.. (data.taskInfoData ?? []).OfType<TaskInfoData>()];
        foreach (var info in data.taskInfoData)
        {
            info.time ??= "";
            info.detailInfoList = [.. (info.detailInfoList ?? []).Where(w => w is not null).Select(w => w.Where(l => l is not null).ToList())];
        }
        return data;
    }
}
