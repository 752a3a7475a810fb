using Game.MakeUp;

namespace Game.Tests.MakeUp;

/// <summary>
/// Scoring: a card the task asks for counts 1, any other 0.7, over the 13 task steps, saved as whole percent. The
/// scores belong to the client and her saved data: they neither count for the next client nor vanish with a restart.
/// </summary>
public sealed class MakeUpScoreTests
{
    private const string Match = "kouhong2", Other = "kouhong0";

    private static void GiveTask(string role) =>
        MakeUpSession.Tasks.ChooseTask(role, [new TaskMatchItemConfigData { taskIndex = 0, highMatchItems = [Match] }], resume: false);

    private static int Percent => TaskDataModel.SchedulePercent(MakeUpSession.Tasks.SumScore);

    [Fact]
    public void K_matching_cards_of_thirteen_give_the_percentages_of_the_table()
    {
        int[] expected = [69, 72, 74, 76, 79, 81, 83, 86, 88, 90, 93, 95, 97, 100];
        using var m = new MakeUpSession();
        m.Enter("juese_15");
        GiveTask("juese_15");
        var steps = TaskDataModel.TaskToolList;
        foreach (var step in steps)
        {
            m.Choose(step);
            MakeUpSession.Tasks.SaveScore(Match + "(Clone)");
        }
        var seen = new List<int> { Percent };
        // a step scored again keeps only its new score: each one turned to a non-match takes one match away
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            m.Choose(steps[i]);
            MakeUpSession.Tasks.SaveScore(Other);
            seen.Add(Percent);
        }
        seen.Reverse();
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(Match, 7)]
    [InlineData(Other, 5)]
    public void One_card_alone_gives_a_few_percent(string icon, int percent)
    {
        using var m = new MakeUpSession();
        m.Enter("juese_15");
        GiveTask("juese_15");
        m.Choose(StepMgr.KouHong);
        float? announced = null;
        EventMgr.RegHandler(EMakeUp.OnGameScoreChanged, t => announced = (float)t![0]!);
        MakeUpSession.Tasks.SaveScore(icon);
        Assert.Equal(percent, Percent);
        Assert.Equal(MakeUpSession.Tasks.SumScore, announced);
    }

    [Fact]
    public void A_clients_scores_stay_hers_and_survive_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "saloncare-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using (var m = new MakeUpSession(folder))
            {
                m.Enter("juese_15");
                GiveTask("juese_15");
                foreach (var step in new[] { StepMgr.SaiHong, StepMgr.KouHong, StepMgr.TouFa })
                {
                    m.Choose(step);
                    MakeUpSession.Tasks.SaveScore(Match);
                }
                Assert.Equal(23, Percent);

                ModuleMgr.Ins.ReloadCurModule(ValueTuple.Create("juese_38"));
                Assert.True(m.s.Game.StepWhileWaiting(() => MakeUpSession.Steps.RoleName == "juese_38" && MakeUpSession.Steps.RoleLayer.IsAlive(), 60));
                Assert.Equal(0, Percent);
                GiveTask("juese_38");
                m.Choose(StepMgr.SaiHong);
                MakeUpSession.Tasks.SaveScore(Other);
                Assert.Equal(5, Percent);
                PlayerPrefs.Save();
            }
            using var again = new MakeUpSession(folder);
            again.Enter("juese_15");
            Assert.Equal(23, Percent);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
