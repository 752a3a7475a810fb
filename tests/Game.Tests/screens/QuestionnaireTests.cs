/*
 * Fills in the questionnaire as a player would and follows what comes of it: the ticks, the logged
 * answers, the thanks screen, the stars and the holiday pop-ups. In btnAndImgs the first two
 * entries are the genders and the next five the age bands, so tests choose by index, or by button
 * name through Band. A submit needs one of each, opens RewardedUI over the form, and collecting
 * there pays the stars and closes both. Most of the state checked lies in shared models and
 * PlayerPrefs, so tests read star balances beforehand and compare differences.
 */
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

/// <summary>The questionnaire: ticks within each group, the guarded submit, the age codes, the stars and the holiday pop-ups after it.</summary>
public sealed class QuestionnaireTests : IDisposable
{
    private readonly ModuleSession s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// The button's object name is the key, not its position. Single throws if a band is missing or
    /// appears twice.
    /// </summary>
    private static BtnAndImg Band(WenJuanUI form, string band) => form.btnAndImgs.Single(c => c.Btn.gameObject.name == band);

    private static bool Ticked(BtnAndImg choice) => choice.Img.activeSelf;

    /// <summary>Opens the questionnaire and waits for its pop-in, as a player would before tapping.</summary>
    private WenJuanUI OpenForm()
    {
        var form = s.Open<WenJuanUI>();
        s.StepSeconds(WenJuanUI.PopSeconds + 0.1f);
        return form;
    }

    [Theory]
    [InlineData("6-14", 1)]
    [InlineData("15-23", 2)]
    [InlineData("24-36", 3)]
    [InlineData("37-48", 4)]
    [InlineData("49+", 5)]
    public void The_chosen_band_is_reported_by_its_code_whatever_its_place(string band, int code)
    {
        var form = OpenForm();
        // Sorted before comparing, so the test fixes which bands exist but not their order on
        // screen.
        Assert.Equal(["15-23", "24-36", "37-48", "49+", "6-14"], form.allAgeTxt.Select(t => t.text).Order());
        s.Tap(form.btnAndImgs[1].Btn);
        s.Tap(Band(form, band).Btn);
        // ageIndex is a place in btnAndImgs, and GetAge turns it into a code through the name of
        // the button there, so moving a band does not change what is reported.
        Assert.Equal(code, form.GetAge(form.ageIndex));
        s.Tap(form.submitBtn);
        Assert.Single(s.Analytics("open"), l => l.Contains("gender:Male") && l.Contains("age:" + code));
    }

    [Fact]
    public void A_choice_of_another_name_reports_no_age()
    {
        var form = OpenForm();
        // Renaming the button is enough to lose its code, as GetAge goes by the name; an unknown
        // one gives -1.
        form.btnAndImgs[2].Btn.gameObject.name = "50+";
        Assert.Equal(-1, form.GetAge(2));
    }

    [Fact]
    public void Submit_stays_unlit_and_does_nothing_until_a_gender_and_a_band_are_both_chosen()
    {
        var form = OpenForm();
        // The texture is kept so that "unlit" can be checked by reference after the early presses.
        var unlit = form.SubmitImage.texture;
        s.Tap(form.submitBtn);
        s.Tap(form.btnAndImgs[0].Btn);
        s.Tap(form.btnAndImgs[1].Btn);
        // The second gender replaces the first: one tick per group, and genderIndex follows the
        // latest tap.
        Assert.Equal((false, true, 1), (Ticked(form.btnAndImgs[0]), Ticked(form.btnAndImgs[1]), form.genderIndex));
        // A gender alone is not enough. Nothing may be opened, stored or logged by this press or
        // by the one made before any choice.
        s.Tap(form.submitBtn);
        s.Step(5);
        Assert.Same(unlit, form.SubmitImage.texture);
        Assert.Null(ModuleSession.UI.GetUI<RewardedUI>());
        Assert.False(WenJuanData.CurIsSubmit);
        Assert.Empty(s.Analytics("open"));

        s.Tap(form.btnAndImgs[2].Btn);
        s.Tap(form.btnAndImgs[3].Btn);
        Assert.Equal((false, true), (Ticked(form.btnAndImgs[2]), Ticked(form.btnAndImgs[3])));
        Assert.Same(form.lightUpBtnTex, form.SubmitImage.texture);
        s.Tap(form.submitBtn);
        // The second press must be ignored: only one "open" event may be logged for the two.
        s.Tap(form.submitBtn);
        Assert.True(s.StepUntil(() => s.IsShown<RewardedUI>(), 60));
        Assert.True(WenJuanData.CurIsSubmit);
        Assert.Single(s.Analytics("open"));
        // The form stays open beneath the thanks; it goes only when the thanks are collected.
        Assert.True(s.IsShown<WenJuanUI>());
    }

    [Fact]
    public void Collecting_the_thanks_gives_500_stars_once_and_closing_at_home_opens_each_holiday_pop_up_once()
    {
        // Both holiday switches are turned on and their "shown" keys deleted, so each pop-up is
        // due when the form closes.
        var config = ConfigMgr.Ins.ConfigModel;
        (config.SJBSwitch, config.SDSwitch) = (1, 1);
        PlayerPrefs.DeleteKey(WenJuanUI.SJBShownKey);
        PlayerPrefs.DeleteKey(WenJuanUI.SDShownKey);
        int stars = MiniGameDataModel.CurTotalStarCount;
        var form = OpenForm();
        s.Tap(form.btnAndImgs[0].Btn);
        s.Tap(form.btnAndImgs[4].Btn);
        s.Tap(form.submitBtn);
        Assert.True(s.StepUntil(() => s.IsShown<RewardedUI>(), 60));
        var thanks = ModuleSession.UI.GetUI<RewardedUI>()!;
        s.StepSeconds(0.5f);
        thanks.quiteBtn.onClick.Invoke();
        // A second click in the same frame must not pay again: the balance rises by 500, not 1000.
        thanks.quiteBtn.onClick.Invoke();
        Assert.Equal(stars + 500, MiniGameDataModel.CurTotalStarCount);
        s.Step(2);
        Assert.Null(ModuleSession.UI.GetUI<WenJuanUI>());
        Assert.Null(ModuleSession.UI.GetUI<RewardedUI>());
        Assert.True(s.StepUntil(() => s.IsShown<ShiJieBeiUI>() && s.IsShown<ShengDanUI>(), 60));
        ModuleSession.UI.GetUI<ShiJieBeiUI>()!.close();
        ModuleSession.UI.GetUI<ShengDanUI>()!.close();
        s.Step(2);

        // The switches are still on, so only the record of having been shown can keep the pop-ups
        // away when a second form is closed.
        s.Tap(OpenForm().quiteBtn);
        s.Step(10);
        Assert.Null(ModuleSession.UI.GetUI<ShiJieBeiUI>());
        Assert.Null(ModuleSession.UI.GetUI<ShengDanUI>());
    }

    /// <summary>
    /// Once answered, the questionnaire is gone from the home menu at once: its icon, left up until the menu's next
    /// opening, took the player through it again for another 500 stars.
    /// </summary>
    [Fact]
    public void An_answered_questionnaire_leaves_the_home_menu_and_gives_its_stars_once()
    {
        ConfigMgr.Ins.ConfigModel.TicketsData.isOpenWenJuan = true;
        Assert.True(s.StepUntil(() => s.IsShown<BottomMenuUI>()));
        // The menu is opened again after the flag is set, so that it takes the new value into
        // account.
        ModuleSession.UI.OnOpen<BottomMenuUI>();
        var menu = ModuleSession.UI.GetUI<BottomMenuUI>()!;
        Assert.True(s.StepUntil(() => menu.WenJuanIcon.activeInHierarchy, 30), "the questionnaire's icon did not show");
        int stars = MiniGameDataModel.CurTotalStarCount;

        s.Tap(menu.WenJuanIcon.GetComponent<Button>()!);
        Assert.True(s.StepUntil(() => s.IsShown<WenJuanUI>(), 30));
        s.StepSeconds(WenJuanUI.PopSeconds + 0.1f);
        var form = ModuleSession.UI.GetUI<WenJuanUI>()!;
        s.Tap(form.btnAndImgs[0].Btn);
        s.Tap(form.btnAndImgs[2].Btn);
        s.Tap(form.submitBtn);
        Assert.True(s.StepUntil(() => s.IsShown<RewardedUI>(), 60));
        s.StepSeconds(0.5f);
        s.Tap(ModuleSession.UI.GetUI<RewardedUI>()!.quiteBtn);
        Assert.True(s.StepUntil(() => ModuleSession.UI.GetUI<WenJuanUI>() is null, 30));

        Assert.Equal(stars + RewardedUI.RewardStars, MiniGameDataModel.CurTotalStarCount);
        // This is the same menu instance, not opened again since the answer, so the icon must have
        // been hidden by the answer itself.
        Assert.False(menu.WenJuanIcon.activeInHierarchy, "the answered questionnaire's icon is still on the home menu");
    }

    /// <summary>
    /// Every answer reads at a glance and shows when it is chosen: its caption stands out from its pill (white on
    /// rose could hardly be read), and its tick lies inside the pill rather than hanging off its end.
    /// </summary>
    [Fact]
    public void Every_answer_reads_on_its_pill_and_its_tick_lies_inside_it()
    {
        var form = OpenForm();
        foreach (var choice in form.btnAndImgs)
        {
            var pill = choice.Btn.GetComponent<Image>()!;
            var caption = choice.Btn.GetComponentInChildren<Text>()!;
            float contrast = Contrast(pill.color, caption.color);
            Assert.True(contrast >= LargeTextContrast, $"{choice.Btn.name}: its caption is {contrast:0.0}:1 on its pill");

            // The tick is checked straight after its own tap, because a later choice in the same
            // group takes it away.
            s.Tap(choice.Btn);
            Assert.True(Ticked(choice), $"{choice.Btn.name} shows no tick once chosen");
            var tick = choice.Img.GetComponent<RectTransform>()!;
            var size = choice.Btn.GetComponent<RectTransform>()!.sizeDelta;
            // The tick's position is taken as an offset from the pill's centre, so offset plus
            // half the tick may not exceed half the pill. On a pill 200 wide, a tick 40 wide may
            // sit at most 80 from the middle.
            Assert.True(Math.Abs(tick.anchoredPosition.x) + tick.sizeDelta.x / 2 <= size.x / 2 && Math.Abs(tick.anchoredPosition.y) + tick.sizeDelta.y / 2 <= size.y / 2,
                $"{choice.Btn.name}: its tick at {tick.anchoredPosition} hangs off its {size} pill");
        }
    }

    /// <summary>The contrast a large bold caption needs to be read easily.</summary>
    private const float LargeTextContrast = 3;

    /// <summary>
    /// Contrast ratio from relative luminance, as in WCAG. The lighter colour always goes on top,
    /// so the order of arguments does not matter and the result runs from 1 for equal colours to 21
    /// for black and white: 1.05 / 0.05. Alpha is not taken into account.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        // Undoes the sRGB curve, since luminance weights apply to linear light; very dark values
        // lie on the curve's straight part.
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.r) + 0.7152f * Channel(c.g) + 0.0722f * Channel(c.b);
        float la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }
}
