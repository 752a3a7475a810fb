/*
 * Opens the step strip for a client and checks its cards, its score slider and the ways out of it.
 * OpenStrip takes her through Enter and, when a chat is there, through its start button, then
 * waits until the strip and the first tool exist. From there the tests tap cards or buttons and
 * compare StepMgr's current step and tool with what the strip shows. Blank tools stand in for the
 * real ones, except in the last test, which needs the card bar.
 */
using Game.Care.Engine.Hud;
using Game.MakeUp;
using Game.MakeUp.Tools;
using Game.Screens;

namespace Game.Tests.MakeUp;

/// <summary>The step strip: the client's cards, the first step chosen at once, the score on the slider and the photo button.</summary>
public sealed class StepSelectUITests
{
    private static StepSelectUI OpenStrip(MakeUpSession m, string role)
    {
        m.Enter(role);
        // A client already under way has no chat and lands on the strip directly, so the start
        // button is pressed only when there is one.
        if (MakeUpSession.Chat is { } chat) chat.OnBtnStartTaskClick();
        Assert.True(m.s.StepUntil(() => MakeUpSession.Strip is not null && MakeUpSession.Steps.CurTool.IsAlive(), 60));
        // the banner comes back as the chat goes; let the screen settle under it
        m.s.Step(3);
        return MakeUpSession.Strip!;
    }

    /// <summary>
    /// The count depends on client and channel: juese_15 has 13 cards on GoogleAndroid but 12 on
    /// Android, while juese_38 has 12 on both.
    /// </summary>
    [Theory]
    [InlineData("juese_38", "GoogleAndroid", 12)]
    [InlineData("juese_38", "Android", 12)]
    [InlineData("juese_15", "GoogleAndroid", 13)]
    [InlineData("juese_15", "Android", 12)]
    [InlineData("juese_16", "GoogleAndroid", 14)]
    public void Each_client_sees_her_steps(string role, string channel, int cards)
    {
        using var m = new MakeUpSession();
        // Has to be set before the strip opens, since the cards are built for the channel.
        AppConst.ChannelMacro = channel;
        var strip = OpenStrip(m, role);
        Assert.Equal(cards, strip._allCard.Count);
        // Assert.Single returns the one match, so this checks both that exactly one card is chosen
        // and that it is SaiHong.
        Assert.Equal(StepMgr.SaiHong, Assert.Single(strip._allCard, c => c.IsChoosed).StepName);
        Assert.All(strip._allCard, c => Assert.Equal(c.StepName, c.imgIcon.sprite!.name));
        // Compares order as well as content: the cards follow AllStep with the client's excluded
        // steps taken out.
        Assert.Equal(strip._allCard.Select(c => c.StepName), MakeUpSession.Steps.AllStep.Except(StepSelectUI.Excluded(role)));
    }

    [Fact]
    public void The_score_bar_stands_clear_of_the_huds_home_button_and_star_count()
    {
        using var m = new MakeUpSession();
        var strip = OpenStrip(m, "juese_38");
        var hud = core.modules.ModuleSession.UI.GetUI<GameUI>()!;
        // World rectangles put parts of two different screens into the same space, so they can be
        // tested for overlap.
        static Rect Area(Transform part) => part.GetComponent<RectTransform>()!.GetWorldRect();
        var score = Area(strip.transform.Find("Score")!);
        foreach (var part in new[] { hud.starCount.transform, hud.btnBackHome.transform })
            Assert.False(score.Overlaps(Area(part)), $"the score bar {score} overlaps {part.name} {Area(part)}");
    }

    [Fact]
    public void A_new_brief_starts_the_slider_at_nothing_and_a_score_moves_it_and_is_saved()
    {
        using var m = new MakeUpSession();
        // A leftover score without the under-way state: she gets a new brief, which must drop the
        // 64 to 0.
        MakeUpDataModel.SetRoleSchedule("juese_15", 64);
        var strip = OpenStrip(m, "juese_15");
        Assert.Equal((0f, 0), (strip.sliderGameScore.value, MakeUpDataModel.GetRoleSchedule("juese_15")));
        MakeUpSession.Tasks.ChooseTask("juese_15", [new TaskMatchItemConfigData { highMatchItems = ["saihong1"] }], resume: false);
        // The name carries the suffix of an instantiated object and still has to match saihong1 in
        // the task.
        MakeUpSession.Tasks.SaveScore("saihong1(Clone)");
        // One match is worth 1/13, about 7.69 percent, and is saved as 7: the fraction is cut off,
        // not rounded. The slider below keeps the exact 1/13.
        Assert.Equal(7, MakeUpDataModel.GetRoleSchedule("juese_15"));
        Assert.True(m.s.StepUntil(() => Math.Abs(strip.sliderGameScore.value - 1f / 13) < 1e-4f, 60));
    }

    [Fact]
    public void Tapping_a_card_swaps_the_tool_and_the_chosen_card_does_nothing()
    {
        using var m = new MakeUpSession();
        var strip = OpenStrip(m, "juese_15");
        var blush = MakeUpSession.Steps.CurTool;
        m.s.Tap(strip._allCard.Single(c => c.StepName == StepMgr.SaiHong).btnBody);
        m.s.Step(5);
        // The same tool object must still be there; a tool rebuilt for the same step would fail
        // this.
        Assert.Same(blush, MakeUpSession.Steps.CurTool);
        m.s.Tap(strip._allCard.Single(c => c.StepName == StepMgr.KouHong).btnBody);
        Assert.True(m.s.StepUntil(() => MakeUpSession.Steps.CurStepName == StepMgr.KouHong, 60));
        // The old tool is destroyed by the swap, not just hidden.
        Assert.False(blush.IsAlive());
        Assert.Equal(StepMgr.KouHong, Assert.Single(strip._allCard, c => c.IsChoosed).StepName);
    }

    [Fact]
    public void The_photo_button_hands_her_to_the_capture_screen_with_the_tool_gone()
    {
        using var m = new MakeUpSession();
        var strip = OpenStrip(m, "juese_15");
        var tool = MakeUpSession.Steps.CurTool;
        m.s.Tap(strip.btnCaputer);
        Assert.True(m.s.StepUntil(() => m.s.IsShown<CaptureUI>(), 60));
        m.s.Step(2);
        Assert.Null(MakeUpSession.Strip);
        Assert.False(m.s.IsShown<GameUI>());
        Assert.False(tool.IsAlive());
        // The strip, the HUD and the tool go, but the board stays open for the capture screen.
        Assert.True(m.s.IsShown<DIYUI>());
    }

    [Fact]
    public void Leaving_before_the_photo_closes_the_board_with_the_mode()
    {
        using var m = new MakeUpSession();
        OpenStrip(m, "juese_15");
        Assert.True(m.s.IsShown<DIYUI>());
        // The home button only asks; the mode is left after the popup is confirmed.
        m.s.Tap(Game.Tests.core.modules.ModuleSession.UI.GetUI<GameUI>()!.btnBackHome);
        Assert.True(m.s.StepUntil(() => m.s.IsShown<DoubleBtnPopupUI>(), 60), "the home button asked nothing");
        m.s.Tap(Game.Tests.core.modules.ModuleSession.UI.GetUI<DoubleBtnPopupUI>()!.btnConfirm);
        Assert.True(m.s.StepUntil(() => ModuleMgr.Ins.CurModule is GlobalModule, 600), "the mode was not left");
        Assert.Null(Game.Tests.core.modules.ModuleSession.UI.GetUI<DIYUI>());
        Assert.Null(MakeUpSession.Strip);
    }

    [Fact]
    public void With_a_steps_cards_open_every_step_and_the_photo_button_stay_above_them_and_in_reach()
    {
        using var m = new MakeUpSession(realTools: DecorationToolTemplates.Steps);
        var strip = OpenStrip(m, "juese_16");
        m.s.Tap(strip._allCard.First(c => c.StepName == StepMgr.TouFa));
        Assert.True(m.s.StepUntil(() => ToolSelectUI.Open is not null && MakeUpSession.Steps.CurStepName == StepMgr.TouFa, 60));
        // The bar moves while it slides in, so its top edge is measured only after that.
        m.s.StepSeconds(ToolSelectUI.SlideInSeconds + 0.2f);
        static float Bottom(Component c) => c.GetComponent<RectTransform>()!.GetWorldRect().yMin;
        float rimTop = ToolSelectUI.Open!.bodyRectTrans!.GetWorldRect().yMax;
        // World y grows upwards: a part is clear when its lowest edge lies above the bar's top
        // edge.
        Assert.All(strip._allCard.Select(c => (Component)c).Append(strip.btnCaputer), c => Assert.True(Bottom(c) > rimTop, $"{c.name} is under the card bar"));
        m.s.Tap(strip._allCard[^1]);
        Assert.True(m.s.StepUntil(() => MakeUpSession.Steps.CurStepName == strip._allCard[^1].StepName, 60), "the last step could not be chosen");
        // The ray mask has to be off before the next tap, or the tap could not reach the photo
        // button.
        Assert.True(m.s.StepUntil(() => !UIMgr.Current.objRayMask!.activeSelf, 120));
        m.s.Tap(strip.btnCaputer);
        Assert.True(m.s.StepUntil(() => m.s.IsShown<CaptureUI>(), 60), "the photo button could not be pressed");
    }
}
