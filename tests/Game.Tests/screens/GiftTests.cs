/*
 * Checks the gift pop-up's countdown, its star reward and its behaviour when an advert is
 * abandoned. Each test opens LiBaoUI in a ModuleSession, moves the game clock by set amounts and
 * reads the pop-up's objects and the total star count. The constructor turns rewarded adverts off
 * through the shared configuration, so a tap leads straight to the chest; only the advert test
 * turns them on. Durations must be set before the gift is opened.
 */
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

/// <summary>The in-level gift's clock and its reward, opened as the tool base opens it; adverts switched off unless a test says otherwise.</summary>
public sealed class GiftTests : IDisposable
{
    private readonly ModuleSession s = new();

    private static TicketsData Tickets => ConfigMgr.Ins.ConfigModel.TicketsData;

    /// <summary>
    /// Field initialisers run before this body, so the session already exists when the
    /// configuration is changed.
    /// </summary>
    public GiftTests() => ConfigMgr.Ins.ConfigModel.showReward = 0;

    public void Dispose()
    {
        // ConfigMgr.Ins is reached statically and could carry the setting into another test, so
        // the switch is put back here.
        ConfigMgr.Ins.ConfigModel.showReward = 1;
        s.Dispose();
    }

    [Theory]
    [InlineData(20, 10)]
    [InlineData(20, 20)]
    [InlineData(12, 4)]
    public void Untouched_the_gift_counts_down_its_last_seconds_to_one_and_closes_when_its_time_is_up(int duration, int countDown)
    {
        Tickets.inGameRewardGiftDuration = duration;
        Tickets.inGameRewardGiftCountDown = countDown;
        var gift = s.Open<LiBaoUI>();
        Assert.Equal("+500", gift.txtStarCount.text);
        int quiet = duration - countDown;
        if (quiet > 0)
        {
            // Stops 0.3 seconds short of the countdown to see it still hidden, then uses up the
            // rest so that the loop starts on a whole second.
            s.StepSeconds(quiet - 0.3f);
            Assert.False(gift.txtRemaindTime.gameObject.activeSelf);
            Assert.Equal(0, gift.objDaoJiShi.sizeDelta.y);
            s.StepSeconds(0.3f);
        }
        var shown = new List<string>();
        for (int second = 0; second < countDown; second++)
        {
            // Reads the text in the middle of each second, away from the moment it changes. With
            // 12 and 4 the readings are 4, 3, 2, 1; zero is not shown.
            s.StepSeconds(0.5f);
            Assert.True(gift.txtRemaindTime.gameObject.activeSelf);
            Assert.Equal(LiBaoUI.CountDownSize, gift.objDaoJiShi.sizeDelta);
            shown.Add(gift.txtRemaindTime.text);
            s.StepSeconds(0.5f);
        }
        Assert.Equal(Enumerable.Range(1, countDown).Reverse().Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), shown);
        s.Step(2);
        Assert.Null(ModuleSession.UI.GetUI<LiBaoUI>());
    }

    [Fact]
    public void Taken_the_gift_adds_its_stars_once_as_the_chest_opens_then_closes_and_reports_the_step_it_was_told()
    {
        var gift = s.Open<LiBaoUI>();
        // These two values come back in the report after the tap, as role:3 and name:TouFaTool.
        EventMgr.Notify(ELiBao.OnBtnBodyClick, (3, "TouFaTool"));
        s.StepSeconds(5);
        int stars = MiniGameDataModel.CurTotalStarCount;
        s.Tap(gift.btnBody);
        Assert.True(gift.baoXiangAnim.gameObject.activeSelf);
        Assert.Equal(stars, MiniGameDataModel.CurTotalStarCount);
        Assert.Single(s.Analytics("triger2"), l => l.Contains("source:2|role:3|name:TouFaTool|location:gift"));
        // The stars come with the chest's opening event, not with the tap: none 0.1 seconds before
        // it, all 500 by 0.1 seconds after it.
        s.StepSeconds(BaoXiangAnim.OpenEventSeconds - 0.1f);
        Assert.Equal(stars, MiniGameDataModel.CurTotalStarCount);
        s.StepSeconds(0.2f);
        Assert.Equal(stars + 500, MiniGameDataModel.CurTotalStarCount);
        Assert.Equal("+500", gift.baoXiangAnim.txtStarCount.text);
        // the clocks stopped: past the gift's twenty seconds it is still there until the animation ends
        s.StepSeconds(BaoXiangAnim.HoldSeconds - BaoXiangAnim.OpenEventSeconds);
        Assert.NotNull(ModuleSession.UI.GetUI<LiBaoUI>());
        Assert.False(gift.txtRemaindTime.gameObject.activeSelf);
        Assert.True(s.StepUntil(() => ModuleSession.UI.GetUI<LiBaoUI>() is null, 120));
        Assert.Equal(stars + 500, MiniGameDataModel.CurTotalStarCount);
    }

    [Fact]
    public void An_advert_left_before_its_end_gives_the_button_back_and_grants_nothing()
    {
        ConfigMgr.Ins.ConfigModel.showReward = 1;
        s.Ads.mode = FakeAdsMode.UserClosesEarly;
        var gift = s.Open<LiBaoUI>();
        int stars = MiniGameDataModel.CurTotalStarCount;
        s.Tap(gift.btnBody);
        // The button is hidden while the advert runs, so its return is the sign that the pop-up
        // has dealt with the early close.
        Assert.True(s.StepUntil(() => !gift.btnBody.gameObject.activeSelf, 60), "the advert did not open");
        Assert.True(s.StepUntil(() => gift.btnBody.gameObject.activeSelf, 600), "the button did not come back");
        Assert.Equal(stars, MiniGameDataModel.CurTotalStarCount);
        Assert.False(gift.baoXiangAnim.gameObject.activeSelf);
        s.Ads.mode = FakeAdsMode.AlwaysSucceed;
        ConfigMgr.Ins.ConfigModel.showReward = 0;
        // The same pop-up is tapped again with adverts off, which shows that the failed attempt
        // did not use up the gift.
        s.Tap(gift.btnBody);
        Assert.True(s.StepUntil(() => MiniGameDataModel.CurTotalStarCount == stars + 500, 300));
    }
}
