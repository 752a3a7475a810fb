using Game.MakeUp;

namespace Game.Tests.MakeUp;

/// <summary>The brief's chat: its tagged lines, the lines arriving one by one, the start button and the skip for a client under way.</summary>
public sealed class TaskChatTests
{
    [Fact]
    public void Each_tag_makes_its_line_and_an_unknown_tag_is_skipped()
    {
        var lines = TaskChat.Lines(["<S>400", "<P>401", "<M>402", "<X>403"], ["<M>410", "<P>32", "<S>411", "410"], bgIndex: 32);
        Assert.Equal(
            [new(ChatLineKind.System, "400"), new(ChatLineKind.Client, "401"), new(ChatLineKind.Client, "410"), new ChatLine(ChatLineKind.Photo, "32")],
            lines);
    }

    [Fact]
    public void The_chat_plays_line_by_line_then_the_start_button_grows_and_pulses_and_opens_the_strip()
    {
        using var m = new MakeUpSession();
        m.Enter("juese_15");
        var chat = MakeUpSession.Chat!;
        Assert.Equal((MakeUpDataModel.TaskBriefing, false), (MakeUpDataModel.GetRoleTask("juese_15"), MakeUpDataModel.GetClearRoleSchedule("juese_15")));
        int count = chat.allChatView.Count;
        Assert.True(count >= 2);
        var shown = new List<int>();
        Assert.True(m.s.StepUntil(() =>
        {
            int now = chat.allChatView.Count(l => l.gameObject.activeSelf);
            if (shown.Count == 0 || shown[^1] != now) shown.Add(now);
            return now == count;
        }, 60 * 2 * count + 120), "the lines did not all arrive");
        Assert.Equal(Enumerable.Range(0, count + 1), shown);
        Assert.Equal(0f, chat.btnStartTask.transform.localScale.x);
        Assert.True(m.s.StepUntil(() => chat.btnStartTask.transform.localScale.x > 1.05f, 60 * 4), "the start button did not pulse");

        m.s.Tap(chat.btnStartTask);
        Assert.True(m.s.StepUntil(() => m.s.IsShown<StepSelectUI>() && MakeUpSession.Chat is null, 60));
        Assert.True(m.s.StepUntil(() => MakeUpSession.Steps.CurStepName == StepMgr.SaiHong, 60));
        Assert.Equal(MakeUpDataModel.TaskUnderWay, MakeUpDataModel.GetRoleTask("juese_15"));
    }

    [Fact]
    public void A_client_under_way_skips_the_chat_for_the_strip_with_her_score_restored()
    {
        using var m = new MakeUpSession();
        MakeUpDataModel.SetRoleTask("juese_16", MakeUpDataModel.TaskUnderWay);
        MakeUpDataModel.SetRoleSchedule("juese_16", 81);
        m.Enter("juese_16");
        Assert.Null(MakeUpSession.Chat);
        var strip = MakeUpSession.Strip!;
        Assert.True(m.s.StepUntil(() => Math.Abs(strip.sliderGameScore.value - 0.81f) < 1e-4f, 60));
        Assert.Equal((81, MakeUpDataModel.TaskUnderWay), (MakeUpDataModel.GetRoleSchedule("juese_16"), MakeUpDataModel.GetRoleTask("juese_16")));
        Assert.True(m.s.IsShown<Game.Screens.GameUI>());
    }
}
