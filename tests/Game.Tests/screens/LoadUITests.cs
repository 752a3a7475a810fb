/*
 * Checks the loading screen: how its bar moves, how it fades and reopens, the age notice, the
 * analytics it sends and its changing pictures. Progress reports reach it as ELoadUI events that
 * set a target, and each frame moves the bar part of the way there. Closing starts a fade, and the
 * object goes inactive only when that has ended, so the tests step time between calls.
 */
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

public class LoadUITests
{
    [Fact]
    public void The_bar_runs_toward_the_reported_progress_by_ten_times_the_frame_time()
    {
        using var s = new ModuleSession();
        var load = s.Open<LoadUI>();
        float first = load.Progress;
        // The upper bound allows for one frame having run during the opening: 10/60 of the way
        // from 0 to 1, about 0.167.
        Assert.InRange(first, 0f, 10f / 60f + 1e-4f);
        s.Step();
        // With no report yet the target is 1. Each frame covers a sixth of what is left, so 0.167
        // grows to about 0.306.
        Assert.Equal(first + (1 - first) * (10f / 60f), load.Progress, 4);

        EventMgr.Notify(ELoadUI.OnUpdateProgress, ValueTuple.Create(0.5f));
        float before = load.Progress;
        s.Step();
        Assert.Equal(before + (0.5f - before) * (10f / 60f), load.Progress, 4);
        // After 120 frames the remaining gap has shrunk by (5/6)^120, which is far below the
        // tolerance.
        s.StepSeconds(2);
        Assert.Equal(0.5f, load.Progress, 3);
        Assert.Equal("50%", load.txtPercent.text);
    }

    [Fact]
    public void Closing_fades_out_before_hiding_and_reopening_starts_at_zero_toward_the_last_target()
    {
        using var s = new ModuleSession();
        var load = s.Open<LoadUI>();
        EventMgr.Notify(ELoadUI.OnUpdateProgress, ValueTuple.Create(0.8f));
        s.StepSeconds(1);
        ModuleSession.UI.OnClose<LoadUI>();
        // At 0.15 seconds the fade is under way, so the object is still active with a partial
        // alpha; by 0.35 seconds in total it is hidden.
        s.StepSeconds(0.15f);
        Assert.True(load.activeSelf);
        Assert.InRange(load.canvasGroup.alpha, 0.05f, 0.95f);
        s.StepSeconds(0.2f);
        Assert.False(load.activeSelf);
        Assert.Contains(s.Analytics("loading_out"), l => l.Contains("source:tiaozhan"));

        ModuleSession.UI.OnOpen<LoadUI>();
        // Read without a step in between, so the reset of bar and alpha must happen in the opening
        // itself.
        Assert.Equal(0f, load.Progress);
        Assert.Equal(1f, load.canvasGroup.alpha);
        s.StepSeconds(2);
        // No report was sent since the reopening, so the bar heads for the 0.8 kept from before.
        Assert.Equal(0.8f, load.Progress, 3);
        Assert.Equal(2, s.Analytics("loading_in").Count);
    }

    [Fact]
    public void Reopening_during_the_fade_keeps_the_screen_up()
    {
        using var s = new ModuleSession();
        var load = s.Open<LoadUI>();
        ModuleSession.UI.OnClose<LoadUI>();
        s.StepSeconds(0.1f);
        ModuleSession.UI.OnOpen<LoadUI>();
        // Long enough for the interrupted fade to have ended, so a hide left pending from it would
        // be seen here.
        s.StepSeconds(0.5f);
        Assert.True(load.activeSelf);
        Assert.Equal(1f, load.canvasGroup.alpha);
    }

    [Fact]
    public void The_age_notice_shows_only_while_the_identity_check_is_on()
    {
        using var s = new ModuleSession();
        var load = s.Open<LoadUI>();
        Assert.False(load.objAntiAddiction.activeSelf);
    }

    [Fact]
    public void On_the_age_checked_channels_the_notice_shows_and_its_button_opens_the_age_advice()
    {
        var channel = AppConst.ChannelMacro;
        try
        {
            // The channel is set before the session starts and the config switch before the screen
            // opens, so both are in place when the notice is decided.
            AppConst.ChannelMacro = StrConst.Android;
            using var s = new ModuleSession();
            ConfigMgr.Ins.ConfigModel.showAntiAddiction = 1;
            var load = s.Open<LoadUI>();
            Assert.True(load.objAntiAddiction.activeSelf);
            s.Tap(load.btnAgeHint);
            Assert.NotNull(Game.Services.Anti.AntiAddictionMgr.Ins!.warning);
        }
        finally
        {
            // ChannelMacro is static; the old value returns after the session declared inside the
            // try block has been disposed.
            AppConst.ChannelMacro = channel;
        }
    }

    [Fact]
    public void Entering_a_care_level_reports_the_loading_as_a_care_load()
    {
        using var s = new ModuleSession();
        ModuleSession.Modules.LoadModule<Logic.Level3.Level3Module>();
        // The pattern covers both a screen that is not built yet and one that is built but
        // inactive.
        Assert.True(s.StepUntil(() => ModuleSession.UI.GetUI<LoadUI>() is { activeSelf: true }));
        Assert.Single(s.Analytics("loading_in"), l => l.Contains("source:jieya"));
    }

    [Fact]
    public void The_care_levels_pictures_take_turns_while_the_screen_shows()
    {
        using var s = new ModuleSession();
        var load = s.Open<LoadUI>();
        s.Step(2);
        var first = load.imgPicture.sprite;
        Assert.StartsWith("HomePageUI_", first!.name);
        // One full picture interval passes, so the sprite must have changed by the end of it.
        s.StepSeconds(LoadUI.PictureSeconds);
        Assert.NotSame(first, load.imgPicture.sprite);
    }
}
