/*
 * Drives a client's task choice through a whole make-up session and checks what the task model
 * holds afterwards. A test builds the session, puts saved state or replacement task files in
 * place, enters the client and asks for the task info, then reads the results from the session's
 * current tasks. The saved values, the asset catalogue and the loaded assets are reached
 * statically rather than through the session variable, so the setup has to stand between building
 * the session and entering. An unreadable file is expected in the error log, while readable files
 * that disagree are expected among the warnings.
 */
using Game.MakeUp;

namespace Game.Tests.MakeUp;

/// <summary>
/// Picking a client's task or resuming hers, with the brief's wording, time and photo and the scene's background;
/// and damaged task files, which fall back to what they still hold, with a log line, instead of failing.
/// </summary>
public sealed class TaskDataModelTests
{
    private const string Role = "juese_15";

    /// <summary>The tasks of her packed file.</summary>
    private static readonly int[] HerTasks = [0, 1, 3, 5];

    /// <summary>
    /// Reads the sprite the scene shows at this moment, so it proves the drawn background rather
    /// than the number the model holds. It throws if the object cannot be found.
    /// </summary>
    private static string Background => GameObject.Find(MakeUpScene.BackgroundName)!.GetComponent<SpriteRenderer>()!.sprite!.name;

    [Fact]
    public void A_client_under_way_resumes_her_saved_task_and_its_background()
    {
        using var m = new MakeUpSession();
        MakeUpDataModel.SetRoleTask(Role, MakeUpDataModel.TaskUnderWay);
        TaskDataModel.SetMakeUpTakeIndex(Role, 3);
        m.Enter(Role);
        var (wording, time, state) = m.TaskInfo();
        Assert.Equal((3, 3, MakeUpDataModel.TaskUnderWay), (MakeUpSession.Tasks.CurTaskIndex, MakeUpSession.Tasks.CurTaskMatchItemData.taskIndex, state));
        // The number of the photo line ties three checks together: "<P>20" gives background index
        // 20, and the scene ends up showing the sprite CaptureBG_20.
        Assert.Equal(["<M>418", "<P>20"], wording);
        Assert.Equal(("16:45", 20), (time, MakeUpSession.Tasks.BGIndex));
        Assert.Contains("huamei3", MakeUpSession.Tasks.CurTaskMatchItemData.highMatchItems);
        Assert.True(m.s.StepUntil(() => Background == "CaptureBG_20", 30));
    }

    [Theory]
    [InlineData(MakeUpDataModel.TaskBriefing)]
    [InlineData(MakeUpDataModel.TaskPhotographed)]
    public void A_new_brief_picks_one_of_her_tasks_and_saves_it(int state)
    {
        using var m = new MakeUpSession();
        MakeUpDataModel.SetRoleTask(Role, state);
        // Task 3 is one of hers and could be resumed, so only the saved state makes the difference
        // here: neither of the two states may lead to a resume.
        TaskDataModel.SetMakeUpTakeIndex(Role, 3);
        m.Enter(Role);
        // the chat that opened started the new brief
        Assert.Equal(MakeUpDataModel.TaskBriefing, MakeUpDataModel.GetRoleTask(Role));
        var picked = new HashSet<int>();
        // Were the four tasks drawn evenly, 40 equal draws would have a chance of 4 × (1/4)^40, so
        // the count below practically cannot fail by bad luck.
        for (int i = 0; i < 40; i++)
        {
            var (wording, _, answered) = m.TaskInfo();
            Assert.Equal(MakeUpDataModel.TaskBriefing, answered);
            int task = MakeUpSession.Tasks.CurTaskIndex;
            Assert.Contains(task, HerTasks);
            Assert.Equal(task, TaskDataModel.GetMakeUpTakeIndex(Role));
            Assert.Equal(TaskDataModel.PhotoOf(wording), MakeUpSession.Tasks.BGIndex);
            picked.Add(task);
        }
        Assert.True(picked.Count > 1, "the pick is not random");
        Assert.DoesNotContain(m.Warnings, l => l.Contains("Make-up", StringComparison.Ordinal));
    }

    [Fact]
    public void A_client_file_that_cannot_be_read_leaves_her_without_a_task_but_the_brief_still_answers()
    {
        using var m = new MakeUpSession();
        // The JSON breaks off after its first property, so not even task 0 can be taken from it.
        AssetCatalogue.Register(TaskDataModel.RoleTaskKey(Role), () => new TextAsset("bad", "[{\"taskIndex\": 0,"));
        m.Enter(Role);
        var (wording, time, _) = m.TaskInfo();
        Assert.Equal((-1, 0, "", TaskDataModel.FirstBackground), (MakeUpSession.Tasks.CurTaskIndex, wording.Count, time, MakeUpSession.Tasks.BGIndex));
        Assert.Contains(m.s.Game.Log(LogType.Error), l => l.Contains("task file cannot be read", StringComparison.Ordinal));
        m.Choose(StepMgr.SaiHong);
        MakeUpSession.Tasks.SaveScore("saihong0");
        // Scoring goes on without a task: the card counts as one not asked for, 0.7 of one step in
        // 13, or 5.38 percent, cut to 5.
        Assert.Equal(5, TaskDataModel.SchedulePercent(MakeUpSession.Tasks.SumScore));
    }

    [Fact]
    public void A_resumed_task_she_no_longer_has_gives_her_another_of_hers()
    {
        using var m = new MakeUpSession();
        MakeUpDataModel.SetRoleTask(Role, MakeUpDataModel.TaskUnderWay);
        // 9 is outside 0, 1, 3 and 5, so the resume has nothing to return to; the replacement must
        // also overwrite the saved 9.
        TaskDataModel.SetMakeUpTakeIndex(Role, 9);
        m.Enter(Role);
        m.TaskInfo();
        Assert.Contains(MakeUpSession.Tasks.CurTaskIndex, HerTasks);
        Assert.Equal(MakeUpSession.Tasks.CurTaskIndex, TaskDataModel.GetMakeUpTakeIndex(Role));
        Assert.Contains(m.Warnings, l => l.Contains("task under way (9) is not among her tasks", StringComparison.Ordinal));
    }

    [Fact]
    public void Tasks_the_text_file_lacks_are_never_given_and_a_wording_without_a_photo_shows_the_first_background()
    {
        using var m = new MakeUpSession();
        // Only task 7 stands in both files, so it must come up on every draw. It has no match list
        // here, which must read as an empty list, not null.
        AssetCatalogue.Register(TaskDataModel.RoleTaskKey(Role), () => new TextAsset("tasks", "[{\"taskIndex\": 42, \"highMatchItems\": [\"saihong1\"]}, {\"taskIndex\": 7}]"));
        AssetsHolder.Loaded.textAssetTaskConfig = new TextAsset("text",
            "{\"openremarkData\": [[\"<S>400\"]], \"taskInfoData\": [{\"taskIndex\": 7, \"time\": \"10:05\", \"detailInfoList\": [[\"<M>425\", \"<P>x\"], [\"<M>426\", \"<P>99\"]]}]}");
        m.Enter(Role);
        // Repeated because a single draw could land on 7 by chance; with 42 still in an even draw,
        // ten in a row would come up once in 1024.
        for (int i = 0; i < 10; i++)
        {
            var (wording, time, _) = m.TaskInfo();
            Assert.Equal((7, "10:05", TaskDataModel.FirstBackground), (MakeUpSession.Tasks.CurTaskIndex, time, MakeUpSession.Tasks.BGIndex));
            // Both wordings have two lines, so the count holds for either. Neither "<P>x" nor
            // "<P>99" is accepted as a photo, though the second is a number.
            Assert.Equal(2, wording.Count);
            Assert.Empty(MakeUpSession.Tasks.CurTaskMatchItemData.highMatchItems);
        }
        Assert.Contains(m.Warnings, l => l.Contains("tasks 42 are not in the task text file", StringComparison.Ordinal));
        Assert.Contains(m.Warnings, l => l.Contains("no wording of task 7 has a photo line", StringComparison.Ordinal));
    }

    [Fact]
    public void A_task_text_file_that_cannot_be_read_gives_no_task_and_says_so()
    {
        using var m = new MakeUpSession();
        // Her own task file stays as it is; without readable texts none of its tasks can be given,
        // so the index is -1.
        AssetsHolder.Loaded.textAssetTaskConfig = new TextAsset("text", "{\"taskInfoData\": [");
        m.Enter(Role);
        m.TaskInfo();
        Assert.Equal(-1, MakeUpSession.Tasks.CurTaskIndex);
        Assert.Contains(m.s.Game.Log(LogType.Error), l => l.Contains("the task text file cannot be read", StringComparison.Ordinal));
    }
}
