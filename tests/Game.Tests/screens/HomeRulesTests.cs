/*
 * Checks two pieces of pure logic as tables: which pop-ups an opening of the bottom menu shows,
 * and which page a swipe leads to. Each row hands a complete state to HomePopUpRules.Decide, or a
 * vector and a blocked flag to HomeSwipe.Classify, and compares the whole answer. The pop-up rows
 * are written as small changes to a shared base state, so a new value in that base shifts the
 * meaning of the rows built on it.
 */
using Game.Screens;

namespace Game.Tests.screens;

/// <summary>The bottom menu's pop-up rules and its swipe reading, as tables.</summary>
public sealed class HomeRulesTests
{
    // a returning player, wheel on, nothing due: the day's first opening
    private static readonly HomePopUpState Quiet = new(
        QuestionnairePopsToday: 0, QuestionnaireOn: true, QuestionnaireSubmitted: false, QuestionnaireAutoPops: 0,
        LevelsFinishedToday: 0, Holiday1Switch: 0, Holiday1Shown: false, Holiday2Switch: 0, Holiday2Shown: false,
        WheelOn: true, ReturningPlayer: true, WheelPopsToday: 0);

    /// <summary>
    /// One finished level is what makes the questionnaire due. The other conditions for it already
    /// hold in Quiet, so rows built on this state differ from the wheel-only rows by the
    /// questionnaire alone.
    /// </summary>
    private static readonly HomePopUpState Due = Quiet with { LevelsFinishedToday = 1 };

    /// <summary>
    /// The four expected flags stand for questionnaire, first holiday, second holiday and wheel, in
    /// that order. The rules chain: a questionnaire suppresses the second holiday, and a holiday
    /// that really shows suppresses the wheel. With Due and only Holiday2Switch = 1, the holiday is
    /// held back, so nothing blocks the wheel and the result is true, false, false, true.
    /// </summary>
    public static TheoryData<string, HomePopUpState, HomePopUps> Openings => new()
    {
        { "nothing due: the daily wheel", Quiet, new(false, false, false, true) },
        { "wheel already popped today", Quiet with { WheelPopsToday = 1 }, new(false, false, false, false) },
        { "new player never gets the wheel", Quiet with { ReturningPlayer = false }, new(false, false, false, false) },
        { "wheel switched off", Quiet with { WheelOn = false }, new(false, false, false, false) },
        { "questionnaire and wheel together", Due, new(true, false, false, true) },
        { "questionnaire already popped today", Due with { QuestionnairePopsToday = 1 }, new(false, false, false, true) },
        { "questionnaire submitted", Due with { QuestionnaireSubmitted = true }, new(false, false, false, true) },
        { "questionnaire switched off", Due with { QuestionnaireOn = false }, new(false, false, false, true) },
        { "questionnaire popped once may pop again", Due with { QuestionnaireAutoPops = 1 }, new(true, false, false, true) },
        { "questionnaire popped twice stops", Due with { QuestionnaireAutoPops = 2 }, new(false, false, false, true) },
        { "both holidays hold back the wheel", Quiet with { Holiday1Switch = 1, Holiday2Switch = 1 }, new(false, true, true, false) },
        { "first holiday alone blocks the wheel", Quiet with { Holiday1Switch = 1 }, new(false, true, false, false) },
        { "second holiday alone blocks the wheel", Quiet with { Holiday2Switch = 1 }, new(false, false, true, false) },
        { "holidays shown once never again", Quiet with { Holiday1Switch = 1, Holiday1Shown = true, Holiday2Switch = 1, Holiday2Shown = true }, new(false, false, false, true) },
        { "holiday switch 2 is not on", Quiet with { Holiday1Switch = 2, Holiday2Switch = 2 }, new(false, false, false, true) },
        { "questionnaire holds back only the second holiday", Due with { Holiday1Switch = 1, Holiday2Switch = 1 }, new(true, true, false, false) },
        { "questionnaire with only the second holiday pending: wheel too", Due with { Holiday2Switch = 1 }, new(true, false, false, true) },
        { "a new player still gets the holidays", Quiet with { ReturningPlayer = false, Holiday1Switch = 1 }, new(false, true, false, false) },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Each_opening_shows_the_pop_ups_its_rules_allow(string _, HomePopUpState state, HomePopUps expected) =>
        Assert.Equal(expected, HomePopUpRules.Decide(state));

    [Fact]
    public void Closing_two_holidays_pops_the_wheel_once_since_the_second_check_finds_the_day_counted()
    {
        // The wheel check depends on the day's count, so two closings in a row give one wheel: the
        // first sees 0 and passes, the second sees 1 and fails.
        Assert.True(HomePopUpRules.WheelPops(returningPlayer: true, wheelPopsToday: 0));
        Assert.False(HomePopUpRules.WheelPops(returningPlayer: true, wheelPopsToday: 1));
        Assert.False(HomePopUpRules.WheelPops(returningPlayer: false, wheelPopsToday: 0));
    }

    /// <summary>
    /// Length is taken over the whole vector, not x alone: (150, 0) is too short, while (150, 150)
    /// is about 212 long and passes the limit of 200. A slant of exactly 45 degrees still counts as
    /// horizontal, but (210, 220) is steeper and gives null. A positive x leads to Home, a negative
    /// one to GameList, and a blocked swipe gives null at whatever length.
    /// </summary>
    [Theory]
    [InlineData(150, 0, false, null)]
    [InlineData(199, 0, false, null)]
    [InlineData(200, 0, false, HomeSwipeTarget.Home)]
    [InlineData(-200, 0, false, HomeSwipeTarget.GameList)]
    [InlineData(-640, 90, false, HomeSwipeTarget.GameList)]
    [InlineData(150, 150, false, HomeSwipeTarget.Home)]
    [InlineData(210, 220, false, null)]
    [InlineData(0, -400, false, null)]
    [InlineData(500, 0, true, null)]
    [InlineData(-500, 0, true, null)]
    public void A_swipe_is_read_by_its_length_and_its_slant(float x, float y, bool blocked, HomeSwipeTarget? expected) =>
        Assert.Equal(expected, HomeSwipe.Classify(new Vector3(x, y, 0), blocked));
}
