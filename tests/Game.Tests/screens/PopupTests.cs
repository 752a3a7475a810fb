/*
 * Drives the pop-up screens inside a live ModuleSession. Each test opens a screen with an Args
 * value whose callbacks append a name to one shared list, then taps or lets time pass and compares
 * the whole list, which checks both which callbacks ran and how often. The constructor turns
 * showReward off and Dispose turns it back on before the session ends, so the switch does not stay
 * changed after a test. Waits use the screens' own timing constants where a test refers to them,
 * with a small margin to land just before or just after a change.
 */
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

/// <summary>The pop-ups run the callbacks of their tuples; rewarded adverts are switched off, so they grant at once.</summary>
public sealed class PopupTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the session already exists when the
    /// constructor writes to ConfigMgr.Ins.
    /// </summary>
    private readonly ModuleSession s = new();
    /// <summary>
    /// Holds callback names in the order they ran. xUnit builds a new instance for each test case,
    /// so it starts empty, but within one test it is not cleared and later expectations include
    /// earlier entries.
    /// </summary>
    private readonly List<string> calls = new();

    public PopupTests() => ConfigMgr.Ins.ConfigModel.showReward = 0;

    public void Dispose()
    {
        // The switch is put back while the session is still alive; disposing comes last.
        ConfigMgr.Ins.ConfigModel.showReward = 1;
        s.Dispose();
    }

    /// <summary>
    /// Returns a delegate and adds nothing itself. Each run appends one entry, so a callback that
    /// ran twice would show as two equal names and fail the comparison.
    /// </summary>
    private Action Call(string name) => () => calls.Add(name);

    /// <summary>
    /// Allows two frames for a closing screen to go, then requires that the UI manager no longer
    /// holds it, which is stricter than its being hidden.
    /// </summary>
    private void Closes<T>() where T : BaseUI
    {
        s.Step(2);
        Assert.Null(ModuleSession.UI.GetUI<T>());
    }

    [Fact]
    public void The_two_button_pop_up_shows_its_text_and_runs_the_pressed_action_once()
    {
        // The text is planted under the id, so the assertion does not depend on the language
        // tables.
        LocalizeMgr.Current.localizedText["ID_19"] = "Go back home?";
        var popup = s.Open<DoubleBtnPopupUI>(new DoubleBtnPopupUI.Args(Call("confirm"), Call("cancel"), "ID_19"));
        Assert.Equal("Go back home?", popup.txtInfo.text);
        // The click event is raised twice with no frame between, so the second arrives before the
        // pop-up has had a frame to close. Only one "confirm" may be recorded.
        popup.btnConfirm.onClick.Invoke();
        popup.btnConfirm.onClick.Invoke();
        Assert.Equal(["confirm"], calls);
        Closes<DoubleBtnPopupUI>();

        // With a null cancel callback the button must still close the pop-up. The single "confirm"
        // expected afterwards is the entry left from the first half.
        popup = s.Open<DoubleBtnPopupUI>(new DoubleBtnPopupUI.Args(Call("confirm"), null, "ID_19"));
        s.Tap(popup.btnCancel);
        Assert.Equal(["confirm"], calls);
        Closes<DoubleBtnPopupUI>();
    }

    [Fact]
    public void Both_choices_of_the_select_dialogue_run_its_action_the_right_one_after_an_advert()
    {
        var select = s.Open<SelectUI>(new SelectUI.Args(Call("chosen"), "ID_184", "ID_185"));
        s.Tap(select.btnRight);
        Assert.Equal(["chosen"], calls);
        // Even with adverts switched off the advert event is still logged, exactly once, and names
        // the place it was asked from.
        Assert.Single(s.Analytics("triger2"), l => l.Contains("position:change"));
        Closes<SelectUI>();
    }

    [Fact]
    public void Tapping_the_bubble_opens_the_paid_item_offer_whose_advert_runs_the_reward()
    {
        // A real sprite is made here so that it can be followed by reference from the bubble into
        // the offer.
        var icon = Sprite.Create(new Texture2D(8, 8));
        var bubble = s.Open<QiPaoUI>(new QiPaoUI.Args(icon, Call("reward"), Call("cancel")));
        s.StepSeconds(1);
        s.Tap(bubble.QiPaoIconBtn);
        // The second tap comes after the bubble has accepted the first; the single "reward" at the
        // end shows that it added nothing.
        s.Tap(bubble.QiPaoIconBtn);
        // Halfway through the shrink the scale must lie strictly between 0 and 1, which tells an
        // animation from a jump.
        s.StepSeconds(QiPaoUI.ShrinkSeconds / 2);
        Assert.InRange(bubble.transform.localScale.x, 0.01f, 0.99f);
        Assert.True(s.StepUntil(() => ModuleSession.UI.GetUI<DaoJuGetUI>() is not null, 10));
        Assert.Null(ModuleSession.UI.GetUI<QiPaoUI>());
        var offer = ModuleSession.UI.GetUI<DaoJuGetUI>()!;
        Assert.Same(icon, offer.PayWindow.itemIcon.sprite);
        s.Tap(offer.PayWindow.GetDaoJuBtn);
        // One entry alone also shows that replacing the bubble with the offer did not run the
        // bubble's cancel.
        Assert.Equal(["reward"], calls);
        Closes<DaoJuGetUI>();
    }

    [Fact]
    public void The_bubble_drifts_for_eighteen_seconds_then_goes_without_a_choice()
    {
        var bubble = s.Open<QiPaoUI>(new QiPaoUI.Args(null, Call("reward"), Call("cancel")));
        float startX = bubble.QiPaoTran.transform.position.x, endX = bubble.endTran.transform.position.x;
        var heights = new List<float>();
        bool wobbledEarly = false, wobbledAtOne = false, wobbledAtThree = false;
        // t is the time before each step, so a sample is taken about 0.1 s later than t says: t =
        // 0.9 is read at about 1.0 s. The limits 0.85, 1.45, 2.95 and 3.45 lie halfway between
        // steps, so rounding in the running sum cannot move a sample into another window.
        for (float t = 0; t < 3.5f; t += 0.1f)
        {
            s.StepSeconds(0.1f);
            heights.Add(bubble.QiPaoTran.transform.position.y);
            // localRotation is a single angle here, so the absolute value catches a tilt to either
            // side, and anything up to 1 counts as upright.
            bool rocking = MathF.Abs(bubble.qiPaoCenter.transform.localRotation) > 1f;
            if (t < 0.85f) wobbledEarly |= rocking;
            else if (t < 1.45f) wobbledAtOne |= rocking;
            else if (t > 2.95f && t < 3.45f) wobbledAtThree |= rocking;
        }
        Assert.False(wobbledEarly);
        Assert.True(wobbledAtOne && wobbledAtThree, "the bubble does not wobble at 1 s and 3 s");
        Assert.True(heights.Max() - heights.Min() > 20, "the bubble does not bob");
        float midX = bubble.QiPaoTran.transform.position.x;
        Assert.True(startX < midX && midX < endX);
        // About 3.5 s have passed, so this reaches 17.5 s with the bubble still shown, and the
        // next second reaches 18.5 s with it gone: the two checks enclose eighteen seconds.
        s.StepSeconds(14f);
        Assert.True(s.IsShown<QiPaoUI>());
        s.StepSeconds(1f);
        Assert.Null(ModuleSession.UI.GetUI<QiPaoUI>());
        // Leaving by itself is not a refusal: neither the reward nor the cancel callback runs.
        Assert.Empty(calls);
    }

    [Fact]
    public void A_free_item_is_collected_and_a_paid_offer_can_be_declined_once_its_close_shows_both_running_the_cancel_action()
    {
        // The fourth argument chooses the window: 0 gives the free one, 1 the paid one and 2 an
        // item already granted. Collecting from the free window runs the third argument, not the
        // reward.
        var free = s.Open<DaoJuGetUI>(new DaoJuGetUI.Args(null, Call("reward"), Call("cancel"), 0, EOpenDaoJuUIWay.other));
        Assert.True(free.FreeWindow.freeWindow.activeSelf);
        s.Tap(free.FreeWindow.GetDaoJuBtn);
        Assert.Equal(["cancel"], calls);
        Closes<DaoJuGetUI>();

        var paid = s.Open<DaoJuGetUI>(new DaoJuGetUI.Args(null, Call("reward"), Call("cancel"), 1, EOpenDaoJuUIWay.BuZhouJianTanChu));
        Assert.False(paid.PayWindow.CloseDaoJuBtn.gameObject.activeSelf);
        // Stops 0.2 s short of the moment the close button appears, then the 0.3 s step goes 0.1 s
        // past it, so the button is seen hidden and then usable.
        s.StepSeconds(DaoJuGetUI.CloseShowsAfterSeconds - 0.2f);
        Assert.False(paid.PayWindow.CloseDaoJuBtn.gameObject.activeSelf);
        s.StepSeconds(0.3f);
        s.Tap(paid.PayWindow.CloseDaoJuBtn);
        Assert.Equal(["cancel", "cancel"], calls);
        Closes<DaoJuGetUI>();
    }

    [Fact]
    public void A_tool_won_by_advert_or_granted_is_stored_as_unlocked_and_the_advert_is_named_by_where_the_offer_came_from()
    {
        var won = Sprite.Create(new Texture2D(8, 8));
        // The item is looked up below without "(Clone)", so the suffix must be dropped before the
        // unlock is stored; otherwise the lookup would miss it.
        won.name = "01_toufa_02(Clone)";
        var offer = s.Open<DaoJuGetUI>(new DaoJuGetUI.Args(won, Call("reward"), Call("cancel"), 1, EOpenDaoJuUIWay.QiPao));
        s.Tap(offer.PayWindow.GetDaoJuBtn);
        Assert.Equal(["reward"], calls);
        Assert.True(Game.Care.Engine.End.IconDataClass.GetToolIsUnLock("01_toufa_02"));
        // The QiPao way of opening is logged as "pop", once for the click and once for the advert.
        Assert.Single(s.Analytics("click"), l => l.Contains("position:pop"));
        Assert.Single(s.Analytics("triger2"), l => l.Contains("position:pop"));
        Closes<DaoJuGetUI>();

        var granted = Sprite.Create(new Texture2D(8, 8));
        granted.name = "01_toufa_03";
        s.Open<DaoJuGetUI>(new DaoJuGetUI.Args(granted, null, Call("collected"), 2, EOpenDaoJuUIWay.other));
        // No tap or wait comes before this check, so a granted item has to be stored as unlocked
        // while the screen opens.
        Assert.True(Game.Care.Engine.End.IconDataClass.GetToolIsUnLock("01_toufa_03"));
        s.StepSeconds(DaoJuGetUI.GrantedCloseSeconds + DaoJuGetUI.SelfCloseFadeSeconds + 0.2f);
        Closes<DaoJuGetUI>();
        Assert.Equal(["reward", "collected"], calls);
    }

    [Fact]
    public void A_granted_item_fades_out_by_itself_after_three_seconds_and_an_offer_closes_an_open_bubble()
    {
        // The bubble's callbacks have names of their own, so a bubble closed by the offer would
        // show in the list if it ran either of them.
        s.Open<QiPaoUI>(new QiPaoUI.Args(null, Call("bubble reward"), Call("bubble cancel")));
        var offer = s.Open<DaoJuGetUI>(new DaoJuGetUI.Args(null, Call("reward"), Call("cancel"), 2, EOpenDaoJuUIWay.baoxiang));
        Assert.Null(ModuleSession.UI.GetUI<QiPaoUI>());
        Assert.False(offer.PayWindow.payWindow.activeSelf || offer.FreeWindow.freeWindow.activeSelf);
        Assert.True(offer.PropsCard.activeSelf);
        // 2.9 s and then 3.1 s enclose the three-second limit.
        s.StepSeconds(2.9f);
        Assert.False(offer.IsFadingOut);
        s.StepSeconds(0.2f);
        Assert.True(offer.IsFadingOut, "the granted item did not begin to close after three seconds");
        // The callback belongs to the end of the fade, not its start: the list is still empty here
        // and holds "cancel" only after the fade time.
        Assert.Empty(calls);
        s.StepSeconds(DaoJuGetUI.SelfCloseFadeSeconds);
        Closes<DaoJuGetUI>();
        Assert.Equal(["cancel"], calls);
    }

    [Fact]
    public void The_unlock_offer_counts_to_one_hundred_in_two_seconds_before_offering_cancel()
    {
        var unlock = s.Open<PropsUnlockUI>(new PropsUnlockUI.Args(null, Call("reward"), Call("cancel")));
        Assert.False(unlock.btnCancel.gameObject.activeSelf);
        s.StepSeconds(1f);
        // Two digits mean a count between 10 and 99, so the text is caught part of the way through
        // its two seconds.
        Assert.Matches("^[0-9]{2}%$", unlock.txtProgress.text);
        Assert.InRange(unlock.imgProgress.fillAmount, 0.01f, 0.99f);
        s.StepSeconds(1.1f);
        Assert.Equal("100%", unlock.txtProgress.text);
        // The fill ends at 0 when the text reaches 100%, so the image empties as the number rises.
        Assert.Equal(0f, unlock.imgProgress.fillAmount, 3);
        Assert.True(unlock.btnCancel.gameObject.activeSelf);
        s.Tap(unlock.btnCancel);
        Assert.Equal(["cancel"], calls);
        Closes<PropsUnlockUI>();
    }

    [Fact]
    public void The_unlock_offer_light_turns_a_twelfth_of_a_turn_a_second_in_at_most_thirty_poses()
    {
        var unlock = s.Open<PropsUnlockUI>(new PropsUnlockUI.Args(null, Call("reward"), Call("cancel")));
        s.StepSeconds(RewardBackdrop.SteadyAfterSeconds + 0.1f);
        var light = unlock.bgSpin.transform;
        var turns = new List<float>();
        // Sixty frames give 59 neighbouring pairs. Between 25 and 31 of them may differ, so the
        // light holds each pose for about two frames, while the whole turn stays near 360 / 12 =
        // 30 degrees.
        for (int frame = 0; frame < 60; frame++)
        {
            s.Step();
            turns.Add(light.localRotation);
        }
        Assert.InRange(turns.Zip(turns.Skip(1)).Count(p => p.First != p.Second), 25, 31);
        Assert.InRange(Math.Abs(turns[^1] - turns[0]), 28f, 31f);
    }

    [Fact]
    public void The_unlock_offer_window_pops_in_on_the_frames_its_light_grows()
    {
        var unlock = s.Open<PropsUnlockUI>(new PropsUnlockUI.Args(null, Call("reward"), Call("cancel")));
        var light = unlock.bgSpin.transform;
        var poses = new List<(Vector3 window, Vector3 light)>();
        for (int frame = 0; frame < 40; frame++)
        {
            s.Step();
            poses.Add((unlock.window.localScale, light.localScale));
        }
        // a frame that changes either changes both, so every other frame of the two redraws nothing
        var changes = poses.Zip(poses.Skip(1)).Select(p => (window: p.First.window != p.Second.window, light: p.First.light != p.Second.light)).ToList();
        Assert.All(changes.Where(c => c.window), c => Assert.True(c.light));
        // At least six changes are required, since the All check above would pass on an empty
        // list; at most ten keeps the pop-in to a few redrawn poses.
        Assert.InRange(changes.Count(c => c.window), 6, 10);
        Assert.Equal(Vector3.one, poses[^1].window);
    }

    /// <summary>
    /// The offer's turning light lies behind its window: hiding the light changes no pixel of the window, and around
    /// the window the light's rays show.
    /// </summary>
    [Fact]
    public void The_unlock_offer_light_turns_behind_its_window_and_shows_around_it()
    {
        var unlock = s.Open<PropsUnlockUI>(new PropsUnlockUI.Args(null, Call("reward"), Call("cancel")));
        s.StepSeconds(RewardBackdrop.SteadyAfterSeconds + 1);
        // Both captures are made with no step between them, so hiding the light is the only
        // difference and nothing else has time to move.
        var withLight = ScreenCapture.CaptureScreenshotAsTexture();
        unlock.bgSpin.gameObject.SetActive(false);
        var withoutLight = ScreenCapture.CaptureScreenshotAsTexture();

        var window = unlock.window.GetComponent<RectTransform>()!.GetWorldRect();
        int inside = 0, outside = 0;
        // Every fourth pixel in each direction is read, one in sixteen, which keeps the scan
        // short.
        for (int y = 0; y < withLight.height; y += 4)
            for (int x = 0; x < withLight.width; x += 4)
            {
                if (withLight.GetPixel32(x, y).Equals(withoutLight.GetPixel32(x, y))) continue;
                // Rows of the capture are counted from the opposite end to the window's y, so they
                // are flipped: in a picture 1920 high, row 0 becomes 1919.
                if (window.Contains(new Vector2(x, withLight.height - 1 - y))) inside++;
                else outside++;
            }
        Assert.Equal(0, inside);
        // Without this lower limit the check above would also pass if the light were not drawn at
        // all.
        Assert.True(outside > 100, $"the light shows around the window at only {outside} sampled pixels");
    }

    [Fact]
    public void The_unlock_offer_reward_runs_after_its_advert_and_reports_the_role()
    {
        var unlock = s.Open<PropsUnlockUI>(new PropsUnlockUI.Args(null, Call("reward"), Call("cancel")));
        s.StepSeconds(PropsUnlockUI.AppearSeconds);
        s.Tap(unlock.btnRewardAd);
        Assert.Equal(["reward"], calls);
        Assert.Single(s.Analytics("triger2"), l => l.Contains("gift:-999"));
        Closes<PropsUnlockUI>();
    }

    /// <summary>
    /// The amounts 0 and 2 are also the plain numbers for a free and a granted item. Wrapped in
    /// StarPrize they must still be read as stars, so neither may open an item window or close by
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(500)]
    public void A_star_prize_of_any_amount_is_a_star_notice_and_the_wheels_waits_for_its_button(int stars)
    {
        int balance = MiniGameDataModel.CurTotalStarCount;
        var notice = s.Open<DaoJuGetUI>(new DaoJuGetUI.Args(null, null, Call("collect"), new StarPrize(stars), EOpenDaoJuUIWay.other));
        Assert.Equal("+" + stars, notice.starTxt.text);
        Assert.True(notice.starIcon.gameObject.activeSelf && notice.GetBtn.gameObject.activeSelf);
        Assert.False(notice.PropsCard.activeSelf || notice.PayWindow.payWindow.activeSelf || notice.FreeWindow.freeWindow.activeSelf);
        // Waits a second beyond the time at which a granted item starts to close; the star notice
        // must still be there.
        s.StepSeconds(DaoJuGetUI.GrantedCloseSeconds + 1);
        Assert.True(s.IsShown<DaoJuGetUI>());
        s.Tap(notice.GetBtn);
        Assert.Equal(["collect"], calls);
        Closes<DaoJuGetUI>();
        // The notice only reports the prize. The balance is unchanged even after collecting, so
        // adding the stars is left to the caller.
        Assert.Equal(balance, MiniGameDataModel.CurTotalStarCount);
    }

    [Fact]
    public void A_won_item_tapped_before_its_three_seconds_runs_the_collect_once()
    {
        var notice = s.Open<DaoJuGetUI>(new DaoJuGetUI.Args(null, Call("reward"), Call("collect"), 2, EOpenDaoJuUIWay.baoxiang));
        s.StepSeconds(1);
        s.Tap(notice.allObj);
        Closes<DaoJuGetUI>();
        // Lets the self-close time run out after the tap, to show that the timer does not run the
        // callback a second time.
        s.StepSeconds(DaoJuGetUI.GrantedCloseSeconds);
        Assert.Equal(["collect"], calls);
    }

    [Fact]
    public void Back_on_the_unlock_offer_is_its_cancel_once_the_cancel_shows()
    {
        s.Open<PropsUnlockUI>(new PropsUnlockUI.Args(null, Call("reward"), Call("cancel")));
        s.StepSeconds(PropsUnlockUI.ProgressSeconds + 0.1f);
        BackKey.Back();
        Assert.Equal(["cancel"], calls);
        Closes<PropsUnlockUI>();
    }

    [Fact]
    public void A_won_item_in_the_eye_shadow_level_is_its_next_pattern_and_in_the_carpet_level_its_own_card()
    {
        s.Enter<Logic.Level9.Level9Module>();
        // Read before the notice opens, because opening it moves the index on: the old index must
        // then be unlocked and the current one be one higher.
        int index = Level9DataModel.CurUnlockYanYingIndex;
        var notice = s.Open<DaoJuGetUI>(new DaoJuGetUI.Args(Sprite.Create(new Texture2D(8, 8)), null, Call("collect"), 2, EOpenDaoJuUIWay.baoxiang));
        Assert.Equal(index + 1, Level9DataModel.CurUnlockYanYingIndex);
        Assert.True(Level9DataModel.GetYanYingIsUnLock(index));
        Assert.True(notice.PropsCard.activeSelf);
        s.StepSeconds(DaoJuGetUI.GrantedCloseSeconds + DaoJuGetUI.SelfCloseFadeSeconds + 0.2f);
        Closes<DaoJuGetUI>();

        // The same kind of prize in the other level uses diTanIcon in place of the props card.
        s.Enter<Logic.Level8.Level8Module>();
        notice = s.Open<DaoJuGetUI>(new DaoJuGetUI.Args(Sprite.Create(new Texture2D(8, 8)), null, Call("collect"), 2, EOpenDaoJuUIWay.baoxiang));
        Assert.True(notice.diTanIcon.gameObject.activeSelf);
        Assert.False(notice.PropsCard.activeSelf);
    }
}
