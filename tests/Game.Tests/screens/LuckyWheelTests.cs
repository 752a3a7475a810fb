/*
 * Checks the lucky wheel from the draw to the payout: the odds of each grade, the angle it stops
 * at, the free and advert spins, and the daily tool prize. A grade is drawn before the button is
 * pressed and kept in gradeNum; the spin then turns to that grade's sector and DaoJuGetUI
 * announces the prize. Tests can therefore fix an outcome by setting gradeNum first. Daily
 * counters, tool unlocks and the advert switch are static state that the tests read and write
 * directly.
 */
using Game.Care.Engine.End;
using Game.Screens;
using Game.Screens.Art;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

/// <summary>The wheel at home, spun by its button; rewarded adverts are switched off unless a test says otherwise.</summary>
public sealed class LuckyWheelTests : IDisposable
{
    private readonly ModuleSession s = new(language: SystemLanguage.English);

    private static UIMgr UI => ModuleSession.UI;

    /// <summary>
    /// With showReward at 0 a spin that needs an advert is granted at once, so tests can spin
    /// repeatedly.
    /// </summary>
    public LuckyWheelTests() => ConfigMgr.Ins.ConfigModel.showReward = 0;

    /// <summary>
    /// The config outlives the session, so the advert switch goes back to 1 for the tests that
    /// follow.
    /// </summary>
    public void Dispose()
    {
        ConfigMgr.Ins.ConfigModel.showReward = 1;
        s.Dispose();
    }

    /// <summary>
    /// The icons arrive some steps after the wheel opens, and the tool prize is chosen from them,
    /// so no test may use the wheel before the list is filled.
    /// </summary>
    private ZhuanPanUI Wheel()
    {
        var wheel = s.Open<ZhuanPanUI>();
        Assert.True(s.StepUntil(() => wheel.allSprites.Count > 0, 60), "care level 1's icons did not arrive");
        return wheel;
    }

    /// <summary>Spins with the button and waits for the prize; the stars the balance gained.</summary>
    private int Spin(ZhuanPanUI wheel)
    {
        int before = MiniGameDataModel.CurTotalStarCount;
        s.Tap(wheel.startBtn);
        Assert.True(s.StepUntil(() => s.IsShown<DaoJuGetUI>(), 600), "the wheel paid nothing");
        // Read while the notice is still open, so the stars must be on the balance before the
        // player taps to collect them.
        int gained = MiniGameDataModel.CurTotalStarCount - before;
        var notice = UI.GetUI<DaoJuGetUI>()!;
        // A star prize is closed with its button; a tool prize has a StarCount of 0 and is closed
        // by tapping the notice itself.
        s.Tap(notice.StarCount > 0 ? notice.GetBtn : notice.allObj);
        Assert.True(s.StepUntil(() => UI.GetUI<DaoJuGetUI>() is null, 300));
        return gained;
    }

    /// <summary>The sector under the pointer once the wheel has stopped.</summary>
    private static int SectorUnderPointer(ZhuanPanUI wheel) =>
        (int)MathF.Round(wheel.zhuanPan.transform.localRotation / WheelArt.SectorDegrees) % WheelArt.Sectors;

    [Fact]
    public void The_grades_take_their_bands_of_a_hundred_and_after_the_days_tool_grade_six_takes_its_band()
    {
        var wheel = Wheel();
        Assert.NotNull(wheel.ToolPrize);
        // Feeds every roll from 0 to 99 through SelectGrade and counts the rolls per grade, in
        // grade order. The counts are therefore exact percentages and not samples.
        int[] Bands() => Enumerable.Range(0, 100).Select(wheel.SelectGrade).GroupBy(g => g).OrderBy(g => g.Key).Select(g => g.Count()).ToArray();
        Assert.Equal([30, 30, 10, 10, 10, 5, 3, 2], Bands());

        // Marks the day's tool as already won. Its 2 rolls then go to grade 6, which grows from 3
        // to 5, and the eighth group disappears.
        ZhuanPanDataClass.curDayFirstClassAward = 1;
        wheel.RandomAngle();
        Assert.Equal([30, 30, 10, 10, 10, 5, 5], Bands());
        // If the tool still held 2 rolls in 100, 200 draws would miss it only about 2 times in
        // 100.
        for (int i = 0; i < 200; i++)
        {
            wheel.RandomAngle();
            Assert.NotEqual(ZhuanPanUI.ToolGrade, wheel.gradeNum);
        }
    }

    [Fact]
    public void Each_grade_lands_inside_its_own_sector_and_the_sectors_show_the_sorted_prizes()
    {
        var wheel = Wheel();
        var sorted = ZhuanPanUI.SortedPrizes();
        Assert.Equal([50, 50, 100, 200, 300, 500, 1000], sorted);
        // Checked after the sort, which shows that SortedPrizes leaves the configured array in its
        // own order.
        Assert.Equal([50, 100, 200, 500, 300, 50, 1000], ConfigMgr.Ins.ConfigModel.shangYe3.ZhuanPanStar.pisa);
        // The first roll of each band, being the running sum of the band widths: 0, 30, 60, 70,
        // 80, 90, 95, 98.
        int[] firstOfGrade = [0, 30, 60, 70, 80, 90, 95, 98];
        for (int grade = 0; grade < 8; grade++)
        {
            // Repeated because the angle may vary inside a sector, and each value has to stay
            // within the bounds.
            for (int i = 0; i < 20; i++)
            {
                Assert.Equal(grade, wheel.SelectGrade(firstOfGrade[grade]));
                // Adding 360 before the modulo turns a negative angle into its positive equal.
                // Rounding centres each sector on a multiple of SectorDegrees, and the last modulo
                // brings the half sector just before a full turn back to sector 0.
                int sector = (int)MathF.Round((wheel.angleNum + 360) % 360 / WheelArt.SectorDegrees) % WheelArt.Sectors;
                Assert.Equal(grade, ZhuanPanUI.SectorGrades[sector]);
            }
        }
        // The labels follow the sectors round the wheel, leaving out the tool's sector, which
        // carries no star number.
        var shown = ZhuanPanUI.SectorGrades.Where(g => g != ZhuanPanUI.ToolGrade).Select(g => sorted[g].ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(shown, wheel.piSa.Select(p => p.starNum.text));
    }

    [Fact]
    public void The_days_first_spin_is_free_and_every_later_one_needs_an_advert_whose_failure_costs_nothing()
    {
        var wheel = Wheel();
        Assert.False(wheel.zhuanPanJiLi.activeSelf);
        Spin(wheel);
        Assert.Equal(1, ZhuanPanDataClass.curDayNumberOfLuckyDraws);
        Assert.Single(s.Analytics("spinbutton_click"), l => l.Contains("costtype:free"));
        Assert.DoesNotContain(s.Analytics("click"), l => l.Contains("position:spin"));
        Assert.True(wheel.zhuanPanJiLi.activeSelf);

        // The second spin goes the advert way, which the triger2 report shows, although adverts
        // are switched off and the reward comes at once.
        Spin(wheel);
        Assert.Equal(2, ZhuanPanDataClass.curDayNumberOfLuckyDraws);
        Assert.Single(s.Analytics("triger2"), l => l.Contains("position:spin"));

        ConfigMgr.Ins.ConfigModel.showReward = 1;
        s.Ads.mode = FakeAdsMode.FailToLoad;
        // Gives the message a known text, so the toast can be told from others.
        LocalizeMgr.Current.localizedText["ID_67"] = "The video is not ready yet.";
        s.Tap(wheel.startBtn);
        s.StepSeconds(SpinSecondsAndMore);
        Assert.Equal(2, ZhuanPanDataClass.curDayNumberOfLuckyDraws);
        Assert.Null(UI.GetUI<DaoJuGetUI>());
        Assert.Contains(UI.GetUI<TipsUI>()!.GetComponentsInChildren<Text>(true), t => t.text == "The video is not ready yet.");
    }

    /// <summary>
    /// One second longer than a spin, so a spin wrongly started after the failed advert would have
    /// ended and paid by the time of the checks.
    /// </summary>
    private const float SpinSecondsAndMore = ZhuanPanUI.SpinSeconds + 1;

    [Fact]
    public void The_wheel_pays_the_stars_of_the_sector_it_stops_on()
    {
        var wheel = Wheel();
        // Rules out the tool, so all four spins must pay stars and can be compared with the sorted
        // prizes.
        ZhuanPanDataClass.curDayFirstClassAward = 1;
        var sorted = ZhuanPanUI.SortedPrizes();
        for (int spin = 0; spin < 4; spin++)
        {
            wheel.RandomAngle();
            int gained = Spin(wheel);
            // The prize is worked out from where the wheel has come to rest, not from gradeNum, so
            // a wheel that stops on one sector and pays another fails.
            int grade = ZhuanPanUI.SectorGrades[SectorUnderPointer(wheel)];
            Assert.Equal(sorted[grade], gained);
        }
    }

    [Fact]
    public void The_days_tool_is_drawn_among_the_tools_not_owned_and_kept_for_the_day_across_openings()
    {
        var first = Wheel();
        var names = first.allSprites.Select(IconDataClass.IconName).ToList();
        // With a single tool the loop below would unlock nothing and the test would prove little.
        Assert.True(names.Count > 1);
        // Leaves only the last tool unowned. Whatever the first opening drew, the next one has a
        // single candidate, so the expected index is names.Count - 1, for example 4 out of 5
        // tools.
        foreach (var owned in names.SkipLast(1)) IconDataClass.SetToolUnlock(ZhuanPanUI.ToolScene, owned, true);
        UI.OnClose<ZhuanPanUI>();
        s.Step(2);

        var wheel = Wheel();
        Assert.Equal(names.Count - 1, ZhuanPanDataClass.curDayNumberOfUnlockItem);
        Assert.Equal(names[^1], IconDataClass.IconName(wheel.unlockImage.sprite!));
        UI.OnClose<ZhuanPanUI>();
        s.Step(2);
        // the stored choice is what a restart reads back
        Assert.Equal(names.Count - 1, PlayerPrefs.GetInt(PrefsForms.DailyKey("curDayNumberOfUnlockItem"), -1));
        Assert.Equal(names[^1], IconDataClass.IconName(Wheel().ToolPrize!));
    }

    [Fact]
    public void The_tool_prize_unlocks_it_for_care_level_one_and_counts_the_day_only_once_paid()
    {
        var wheel = Wheel();
        var tool = IconDataClass.IconName(wheel.ToolPrize!);
        int toolSector = Array.IndexOf(ZhuanPanUI.SectorGrades, ZhuanPanUI.ToolGrade);
        // Roll 99 lies in the tool's band of 98 and 99. Closing the wheel without spinning must
        // leave the daily award at 0, since a draw alone is not a win.
        wheel.gradeNum = wheel.SelectGrade(99);
        Assert.Equal(ZhuanPanUI.ToolGrade, wheel.gradeNum);
        UI.OnClose<ZhuanPanUI>();
        s.Step(2);
        Assert.Equal(0, ZhuanPanDataClass.curDayFirstClassAward);

        wheel = Wheel();
        wheel.gradeNum = wheel.SelectGrade(99);
        int before = MiniGameDataModel.CurTotalStarCount;
        Spin(wheel);
        Assert.Equal(toolSector, SectorUnderPointer(wheel));
        // A tool prize adds no stars.
        Assert.Equal(before, MiniGameDataModel.CurTotalStarCount);
        Assert.Equal(1, ZhuanPanDataClass.curDayFirstClassAward);
        Assert.True(IconDataClass.GetToolIsUnLock(ZhuanPanUI.ToolScene, tool));
        // The unlock is stored for the tool's own scene, so the key made of prefix and tool name
        // alone must not exist.
        Assert.False(PlayerPrefs.HasKey(IconDataClass.KeyPrefix + "_" + tool));
        Assert.False(wheel.ToolCanBeWon);
    }
}
