/*
 * Runs the HUD inside a whole module session and checks how it answers step, progress and star
 * events, its own buttons and the rule for the bubble offer. Enter starts a level, waits until the
 * load screen is gone and hands out the session with the HUD. Tests then send EventMgr notices or
 * call the HUD directly, and step time forward where a bar, an advert or a screen needs it.
 * Streak, step index, star balance and config switches are shared static state, so a test sets
 * those it relies on before acting.
 */
using Game.Care.Engine.Steps;
using Logic.Level1;
using Logic.Level3;
using Logic.Level9;
using Game.Screens;
using Game.Tests.core.modules;
using OrvynSDK;

namespace Game.Tests.care.engine.hud;

public class GameUITests
{
    /// <summary>
    /// The caller owns the returned session and must dispose it, which is why the tests bind it
    /// with a using of its own after taking the pair apart.
    /// </summary>
    private static (ModuleSession s, GameUI hud) Enter<T>() where T : BaseModule
    {
        var s = new ModuleSession();
        s.Enter<T>();
        s.StepUntil(() => !s.IsShown<LoadUI>());
        return (s, ModuleSession.UI.GetUI<GameUI>()!);
    }

    /// <summary>The level's icon atlas: A_1 (unlocked), a four-part name that is never offered, and B_1.</summary>
    private static void RegisterIconAtlas(int role)
    {
        // For role 3 the key is Level3_Icon. The "(Clone)" ending on the first sprite is there to
        // be stripped: the candidates are later expected as A_1, not A_1(Clone).
        AssetCatalogue.Register("Level" + role + "_Icon", () => new SpriteAtlas("Icons", new[] { "A_1(Clone)", "A_2_x_y", "B_1" }.Select(n =>
        {
            var sprite = Sprite.Create(new Texture2D(4, 4));
            sprite.name = n;
            return sprite;
        })));
    }

    [Fact]
    public void A_finished_step_shows_the_next_button_or_when_asked_the_capture_button_and_the_step_change_hides_it()
    {
        var (s, hud) = Enter<Level3Module>();
        using var _ = s;
        Assert.False(hud.btnNextStep.gameObject.activeSelf || hud.btnCap.gameObject.activeSelf || hud.slider.gameObject.activeSelf);
        Assert.True(hud.btnBackHome.gameObject.activeSelf);
        // The payload picks the button: false shows neither, true shows the capture button, and no
        // payload at all shows the next button.
        EventMgr.Notify(EStep.OnStepFinish, ValueTuple.Create(false));
        Assert.False(hud.btnNextStep.gameObject.activeSelf || hud.btnCap.gameObject.activeSelf);
        EventMgr.Notify(EStep.OnStepFinish, ValueTuple.Create(true));
        Assert.True(hud.btnCap.gameObject.activeSelf);
        EventMgr.Notify(EStep.OnStepFinish);
        Assert.True(hud.btnNextStep.gameObject.activeSelf);
        EventMgr.Notify(EStep.OnStartNextStep);
        Assert.False(hud.btnNextStep.gameObject.activeSelf);
        EventMgr.Notify(EStep.OnLevelEnd);
        Assert.False(hud.btnBackHome.gameObject.activeSelf);
    }

    [Fact]
    public void The_progress_bar_appears_at_zero_moves_to_each_report_in_half_a_second_and_goes_with_the_step()
    {
        var (s, hud) = Enter<Level3Module>();
        using var _ = s;
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(0.8f));
        Assert.True(hud.slider.gameObject.activeSelf);
        // The report of 0.8 shows the bar at once but moves nothing yet. After 0.25 s the value
        // must lie strictly on its way, with a wide range so that the easing curve is not fixed,
        // and after 0.55 s it has arrived.
        Assert.Equal(0f, hud.slider.value);
        s.StepSeconds(0.25f);
        Assert.InRange(hud.slider.value, 0.1f, 0.79f);
        s.StepSeconds(0.3f);
        Assert.Equal(0.8f, hud.slider.value, 3);
        EventMgr.Notify(EGameUI.HideProgress);
        Assert.False(hud.slider.gameObject.activeSelf);
        // The value goes back to zero on hiding, so the next step's bar does not start from the
        // old 0.8.
        Assert.Equal(0f, hud.slider.value);
    }

    [Fact]
    public void The_star_counter_comes_with_the_cards_showing_the_balance_and_goes_at_the_step_change()
    {
        var (s, hud) = Enter<Level3Module>();
        using var _ = s;
        Assert.False(hud.starCount.activeSelf);
        // Assigning the balance is by itself what brings the counter up; no separate show event is
        // sent.
        MiniGameDataModel.CurTotalStarCount = 1234;
        Assert.True(hud.starCount.activeSelf);
        Assert.Equal("1234", hud.starCount.transform.Find("Text")!.gameObject.GetComponent<Text>()!.text);
        EventMgr.Notify(EGameUI.CloseStar);
        Assert.False(hud.starCount.activeSelf);
    }

    /// <summary>
    /// Shown together (a foaming or painting step with its cards' balance up), the bar's star stands plainly apart from
    /// the counter's own star, the bar clears the home button, and both stay inside the screen.
    /// </summary>
    [Fact]
    public void The_progress_bars_star_stands_apart_from_the_star_counter()
    {
        var (s, hud) = Enter<Level3Module>();
        using var _ = s;
        MiniGameDataModel.CurTotalStarCount = 1234;
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(0.5f));
        s.StepSeconds(0.1f);
        // World rectangles are used because the star, the counter and the button have different
        // parents, so their local positions cannot be compared.
        static Rect Drawn(Transform t) => t.GetComponent<RectTransform>()!.GetWorldRect();
        var barStar = Drawn(hud.slider.transform.Find("Star")!);
        var counter = Drawn(hud.starCount.transform);
        var home = Drawn(hud.btnBackHome.transform);
        var bar = Drawn(hud.slider.transform);
        // Positive when the bar's star ends left of the counter. A counter 80 px high, for
        // example, needs a gap of 40 px.
        float apart = counter.xMin - barStar.xMax;
        Assert.True(apart >= counter.height / 2, $"the bar's star ends {apart:0} px before the star counter, {counter.height / 2:0} px at least wanted");
        Assert.True(bar.xMin > home.xMax, $"the bar starts at {bar.xMin:0}, under the home button up to {home.xMax:0}");
        Assert.True(home.xMin >= 0 && counter.xMax <= Screen.width, "the HUD's top row leaves the screen");
    }

    /// <summary>The next step starts once the interstitial the button brought is closed, and at once when the spacing brings none.</summary>
    [Fact]
    public void Next_asks_for_the_interstitial_starts_the_next_step_once_it_is_closed_and_reports_the_step_after_the_first()
    {
        var (s, hud) = Enter<Level3Module>();
        using var _ = s;
        int starts = 0;
        // Counts the step changes, so a step started too early or twice shows up as a wrong
        // number.
        EventMgr.RegHandler(EStep.OnStartNextStep, _ => starts++);
        BaseStepMgr.CurStepIndex = 0;
        hud.OnBtnNextStepClick();
        Assert.True(s.Ads.IsShowing(FakeAdPanel.Interstitial));
        // A full second with the advert still open must not start the step; closing it does, seen
        // after one more frame.
        s.StepSeconds(1);
        Assert.Equal(0, starts);
        s.Ads.OnCloseInterstitial();
        s.Step();
        Assert.Equal(1, starts);
        Assert.Empty(s.Analytics("overtool"));
        // The second press comes soon after the first advert, so the spacing brings none and the
        // step starts within the click itself, with no frame stepped. Index 2 is past the first
        // step, so this press is reported, while the one at index 0 was not.
        BaseStepMgr.CurStepIndex = 2;
        hud.OnBtnNextStepClick();
        Assert.False(s.Ads.IsShowing(FakeAdPanel.Interstitial));
        Assert.Equal(2, starts);
        Assert.Single(s.Analytics("overtool"), l => l.Contains("|role:3|step:2|", StringComparison.Ordinal));
    }

    [Fact]
    public void Level_ones_first_client_gets_no_interstitial()
    {
        var (s, hud) = Enter<Level1Module>();
        using var _ = s;
        hud.OnBtnNextStepClick();
        Assert.False(s.Ads.IsShowing(FakeAdPanel.Interstitial));
    }

    [Fact]
    public void Two_card_steps_in_a_row_without_taking_a_locked_card_bring_the_bubble_offer_of_the_first_locked_icon()
    {
        var (s, hud) = Enter<Level3Module>();
        using var _ = s;
        RegisterIconAtlas(3);
        ConfigMgr.Ins.ConfigModel.shangYe3.qiPaoIsOpen = true;
        // A_1 is stored as unlocked, yet it stays among the candidates below; the name left out is
        // A_2_x_y.
        PlayerPrefs.SetInt("ToolUnLockState_Level3_A_1", 1);
        QiPaoDataClass.curContinuousSelectionIncentive = 0;

        // Flag 1 stands for a card step where no locked card was taken. The first call lifts the
        // streak from 0 to 1; the second reaches two in a row, opens the bubble and sets the
        // streak back to 0.
        QiPaoDataClass.isSelectDifferentIcon = 1;
        hud.QiPaoUIRelated();
        Assert.Equal(1, QiPaoDataClass.curContinuousSelectionIncentive);
        QiPaoDataClass.isSelectDifferentIcon = 1;
        hud.QiPaoUIRelated();
        Assert.Equal(0, QiPaoDataClass.curContinuousSelectionIncentive);
        Assert.True(s.StepUntil(() => s.IsShown<QiPaoUI>(), 10));
        Assert.Equal(["A_1", "B_1"], hud.BubbleCandidates.Select(c => c.name));

        // A further run of the rule must leave the candidate list as it was, without adding the
        // same icons again.
        QiPaoDataClass.curContinuousSelectionIncentive = 2;
        hud.QiPaoUIRelated();
        s.Step(3);
        Assert.Equal(["A_1", "B_1"], hud.BubbleCandidates.Select(c => c.name));
    }

    /// <summary>
    /// First row: the offer is on, flag 2 marks a paid card, and the streak falls from 1 to 0.
    /// Second row: the offer is off, the streak starts at the expected 3 and must still be 3.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 1, 0)]
    [InlineData(false, 3, 1, 3)]
    public void A_paid_card_resets_the_streak_and_with_the_offer_switched_off_nothing_counts_or_opens(bool switchOn, int flag, int before, int after)
    {
        var (s, hud) = Enter<Level3Module>();
        using var _ = s;
        RegisterIconAtlas(3);
        ConfigMgr.Ins.ConfigModel.shangYe3.qiPaoIsOpen = switchOn;
        QiPaoDataClass.curContinuousSelectionIncentive = switchOn ? before : after;
        QiPaoDataClass.isSelectDifferentIcon = flag;
        hud.QiPaoUIRelated();
        s.Step(3);
        Assert.Equal(after, QiPaoDataClass.curContinuousSelectionIncentive);
        Assert.False(s.IsShown<QiPaoUI>());
    }

    [Fact]
    public void At_level_nine_the_streak_is_never_reset_by_the_rule()
    {
        var (s, hud) = Enter<Level9Module>();
        using var _ = s;
        ConfigMgr.Ins.ConfigModel.shangYe3.qiPaoIsOpen = true;
        // At level three a streak of two sends the counter back to 0; here it goes on from 2 to 3.
        QiPaoDataClass.curContinuousSelectionIncentive = 2;
        QiPaoDataClass.isSelectDifferentIcon = 1;
        hud.QiPaoUIRelated();
        Assert.Equal(3, QiPaoDataClass.curContinuousSelectionIncentive);
    }

    [Fact]
    public void The_capture_button_opens_the_capture_screen_and_then_closes_the_HUD()
    {
        var (s, hud) = Enter<Level3Module>();
        using var _ = s;
        EventMgr.Notify(EStep.OnStepFinish, ValueTuple.Create(true));
        s.Tap(hud.btnCap);
        // Both conditions are awaited together, because the HUD closes after the capture screen
        // has opened and not in the same moment.
        Assert.True(s.StepUntil(() => s.IsShown<CaptureUI>() && ModuleSession.UI.GetUI<GameUI>() is null, 10));
        Assert.Single(s.Analytics("overtool"));
    }
}
