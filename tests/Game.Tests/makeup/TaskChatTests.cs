/*
 * Covers the brief from its tagged text to the laid-out chat. TaskChat.Lines is tested alone on
 * plain strings; the other tests enter the mode and watch the chat that Enter has waited for. A
 * client with a new brief sees the lines arrive and starts through the button, which opens the
 * strip, while one saved as under way gets the strip at once. The last test measures the finished
 * layout.
 */
using Game.MakeUp;

namespace Game.Tests.MakeUp;

/// <summary>The brief's chat: its tagged lines, the lines arriving one by one, the start button and the skip for a client under way.</summary>
public sealed class TaskChatTests
{
    [Fact]
    public void Each_tag_makes_its_line_and_an_unknown_tag_is_skipped()
    {
        // Each list knows its own tags. In the first, S gives a system line and P a client line;
        // in the second, M gives a client line and P a photo. So M in the first list, S in the
        // second, X and the untagged 410 are dropped.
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
            // Records a count only when it changes. With three lines the list must end as 0, 1, 2,
            // 3, so two lines arriving in the same step would fail.
            if (shown.Count == 0 || shown[^1] != now) shown.Add(now);
            return now == count;
        }, 60 * 2 * count + 120), "the lines did not all arrive");
        Assert.Equal(Enumerable.Range(0, count + 1), shown);
        Assert.Equal(0f, chat.btnStartTask.transform.localScale.x);
        // Growing in ends at full size, so a scale above 1.05 can only come from the pulse.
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
        // The saved percentage becomes the slider's fraction, 81 to 0.81, and unlike with a new
        // brief the score is not reset.
        Assert.True(m.s.StepUntil(() => Math.Abs(strip.sliderGameScore.value - 0.81f) < 1e-4f, 60));
        Assert.Equal((81, MakeUpDataModel.TaskUnderWay), (MakeUpDataModel.GetRoleSchedule("juese_16"), MakeUpDataModel.GetRoleTask("juese_16")));
        Assert.True(m.s.IsShown<Game.Screens.GameUI>());
    }

    public static TheoryData<string, SystemLanguage> Clients() => new()
    {
        { "juese_15", SystemLanguage.English }, { "juese_38", SystemLanguage.English }, { "juese_16", SystemLanguage.English },
        { "juese_11", SystemLanguage.English }, { "juese_15", SystemLanguage.ChineseSimplified }, { "juese_20", SystemLanguage.ChineseSimplified },
    };

    /// <summary>
    /// Once her brief has arrived and the newest line is kept in view, every head, bubble and photo lies wholly in the
    /// chat's body under the header or has scrolled wholly out of it: no line shows cut off under the header.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clients))]
    public void No_line_of_the_brief_shows_cut_off_under_the_header(string client, SystemLanguage language)
    {
        // A language is needed here: without one the texts are empty and the bubbles would not
        // have their real sizes.
        using var m = new MakeUpSession(language: language);
        m.Enter(client);
        var chat = MakeUpSession.Chat!;
        // The button grows only after the last line has arrived, so its near-full scale marks the
        // end of the brief.
        Assert.True(m.s.StepUntil(() => chat.btnStartTask.transform.localScale.x > 0.99f, 60 * 3 * chat.allChatView.Count + 240), "the brief did not arrive");
        var body = chat.bodyRectTrans.GetWorldRect();
        var header = chat.txtName.transform.parent!.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(body.yMax <= header.yMin + 1e-3f, $"the chat's body {body} runs under the header {header}");
        foreach (var line in chat.allChatView)
        {
            // Only the bubble in use is measured, picked by IsUserView; a line that is not a
            // ViewChat must be a ViewChatPhoto, or the cast throws.
            var parts = line is ViewChat view ? new[] { view.headMask, view.IsUserView ? view.userBubble : view.systemBubble } : [((ViewChatPhoto)line).headMask, ((ViewChatPhoto)line).photoMask];
            foreach (var part in parts)
            {
                var box = part.GetWorldRect();
                // With a body from 0 to 100, a box from 90 to 100 is inside, one from 100 to 120
                // is gone, and one from 90 to 110 is neither and fails. The 1e-3 absorbs float
                // error at the edges.
                bool inside = box.yMax <= body.yMax + 1e-3f && box.yMin >= body.yMin - 1e-3f;
                bool gone = box.yMin >= body.yMax - 1e-3f || box.yMax <= body.yMin + 1e-3f;
                Assert.True(inside || gone, $"{line.name}'s {part.name} at {box} is cut by the chat's edge {body} under the header {header}");
            }
        }
    }
}
