/*
 * Drives the settings screen with simulated taps and checks that its switches mute running audio
 * and carry over into a second session, that the policy and age buttons follow the channel and the
 * notice setting, and that policy pages open only from an https server. The tests open SetUI in a
 * fresh session and read its controls directly. AppConst.ChannelMacro and SetUI.PolicyServer are
 * static, so a test that changes one puts the old value back in a finally block. The last test
 * reaches the same screen from the mini game's HUD.
 */
using Engine.Audio.Synth;
using Game.Screens;
using Game.Tests.core.modules;
using Game.Tests.screens.minigame;

namespace Game.Tests.screens;

/// <summary>The settings switches are stored and act at once; the age advice and the policies show where they apply.</summary>
public sealed class SettingsTests
{
    private static bool OffShown(Toggle toggle) => toggle.transform.Find(SetUI.OffMark)!.gameObject.activeSelf;

    /// <summary>
    /// The finally block runs even when an assertion inside run throws, so a failing case cannot
    /// leave its channel set for later tests.
    /// </summary>
    private static void WithChannel(string channel, Action run)
    {
        var kept = AppConst.ChannelMacro;
        try
        {
            AppConst.ChannelMacro = channel;
            run();
        }
        finally
        {
            AppConst.ChannelMacro = kept;
        }
    }

    [Fact]
    public void Switching_music_and_sound_off_mutes_them_at_once_and_the_next_start_keeps_them_off()
    {
        // Both sessions get this one directory, which is how the second can find what the first
        // stored.
        var data = Directory.CreateTempSubdirectory("settings").FullName;
        using (var s = new ModuleSession(dataDir: data))
        {
            AudioMgr.Ins.PlayMusic(AudioClip.FromSamples("tune", new SampleBuffer(Synth.SampleRate, 1)));
            // Looping keeps the sound playing across the taps, so the same source can show the
            // mute and later the unmute.
            var playing = AudioMgr.Ins.PlaySound(AudioClip.FromSamples("loop", new SampleBuffer(Synth.SampleRate, 1)), loop: true)!;
            var set = s.Open<SetUI>();
            Assert.All(new[] { set.toggleBgMusic, set.toggleAudioEffect, set.toggleVibrate }, t => Assert.False(OffShown(t)));

            s.Tap(set.toggleBgMusic);
            s.Tap(set.toggleAudioEffect);
            s.Tap(set.toggleVibrate);
            Assert.Equal((false, false, false), (SetDataModel.BGMusicOn, SetDataModel.AudioEffectOn, SetDataModel.VibrateOn));
            Assert.True(AudioMgr.Ins.bgSource!.mute);
            Assert.True(playing.mute);
            Assert.All(new[] { set.toggleBgMusic, set.toggleAudioEffect, set.toggleVibrate }, t => Assert.True(OffShown(t)));

            // Effects go back on here, leaving off, on, off in storage. A mix like this tells
            // stored values from a screen that merely starts all on or all off.
            s.Tap(set.toggleAudioEffect);
            Assert.False(playing.mute);
            s.Tap(set.btnClose);
            s.Step(2);
            Assert.Null(ModuleSession.UI.GetUI<SetUI>());
        }
        using (var s = new ModuleSession(dataDir: data))
        {
            // Checked before SetUI is opened, so the mute must come from the session's start and
            // not from the screen.
            Assert.True(AudioMgr.Ins.bgSource!.mute);
            var set = s.Open<SetUI>();
            Assert.Equal((false, true, false), (set.toggleBgMusic.isOn, set.toggleAudioEffect.isOn, set.toggleVibrate.isOn));
            Assert.Equal((true, false, true), (OffShown(set.toggleBgMusic), OffShown(set.toggleAudioEffect), OffShown(set.toggleVibrate)));
        }
    }

    /// <summary>
    /// The last two rows keep the notice at 1 and still expect no age advice, so the notice alone
    /// does not show it; the iOS row shows the reverse, a channel with policies but no notice.
    /// </summary>
    [Theory]
    [InlineData("Android", 1, true, true)]
    [InlineData("iOS", 0, true, false)]
    [InlineData("GoogleAndroid", 1, false, false)]
    [InlineData("HaiWaiIOS", 1, false, false)]
    public void The_policies_show_on_the_android_and_ios_channels_and_the_age_advice_where_the_notice_applies(string channel, int notice, bool policies, bool ageAdvice) =>
        WithChannel(channel, () =>
        {
            using var s = new ModuleSession();
            ConfigMgr.Ins.ConfigModel.showAntiAddiction = notice;
            var set = s.Open<SetUI>();
            Assert.Equal((policies, policies, ageAdvice),
                (set.btnPrivacyPolicy.gameObject.activeSelf, set.btnServicePolicy.gameObject.activeSelf, set.btnAgeHint.gameObject.activeSelf));
            // what shows follows on without a blank: no gap between rows wider than the switches' own, none under the close button
            var window = set.btnClose.transform.parent!.GetComponent<RectTransform>()!.GetWorldRect();
            // Listed from top to bottom with hidden rows filtered out, so each comparison below
            // spans the place a hidden row would have left empty.
            var shown = new Component[] { set.toggleVibrate, set.btnAgeHint, set.btnServicePolicy, set.btnClose }
                .Where(c => c.gameObject.activeSelf).Select(c => c.GetComponent<RectTransform>()!.GetWorldRect()).ToList();
            // Y grows upwards, so a gap is the upper row's yMin minus the lower row's yMax: 500
            // over 440 is a gap of 60.
            float switchGap = set.toggleAudioEffect.GetComponent<RectTransform>()!.GetWorldRect().yMin - set.toggleVibrate.GetComponent<RectTransform>()!.GetWorldRect().yMax;
            for (int i = 1; i < shown.Count; i++)
                Assert.True(shown[i - 1].yMin - shown[i].yMax <= switchGap + 60, $"a blank of {shown[i - 1].yMin - shown[i].yMax:0} px lies between the rows on {channel}");
            // The last entry is the close button. The lower bound of 0 also fails a button that
            // sticks out below the window.
            Assert.InRange(shown[^1].yMin - window.yMin, 0, switchGap + 120);
            Assert.True(window.Contains(set.toggleBgMusic.GetComponent<RectTransform>()!.GetWorldRect().center), "the switches left the window");
            if (!ageAdvice) return;
            s.Tap(set.btnAgeHint);
            Assert.NotNull(Game.Services.Anti.AntiAddictionMgr.Ins!.warning);
        });

    [Fact]
    public void The_policy_pages_open_on_the_policy_server_and_only_over_https() =>
        WithChannel("Android", () =>
        {
            var server = SetUI.PolicyServer;
            using var s = new ModuleSession();
            try
            {
                var set = s.Open<SetUI>();
                s.Tap(set.btnPrivacyPolicy);
                s.Tap(set.btnServicePolicy);
                Assert.Contains("Open link: https://policy.saloncare.invalid/Pendrel/Tovalin%20Brisquel/Privacy_policy.html", s.Log);
                Assert.Contains("Open link: https://policy.saloncare.invalid/Pendrel/Tovalin%20Brisquel/Service_policy.html", s.Log);

                foreach (var unsafeServer in new[] { "http://policy.example", "javascript:alert(1)", "file:///etc", "" })
                {
                    SetUI.PolicyServer = unsafeServer;
                    Assert.Null(SetUI.PolicyPage(SetUI.PrivacyPolicyPath));
                }
                // Two links are already in the log, so the count is compared before and after the
                // tap. PolicyServer still holds a rejected value here, and the tap must add
                // nothing.
                int opened = s.Log.Count(l => l.StartsWith("Open link:"));
                s.Tap(set.btnPrivacyPolicy);
                Assert.Equal(opened, s.Log.Count(l => l.StartsWith("Open link:")));
            }
            finally
            {
                SetUI.PolicyServer = server;
            }
        });

    [Fact]
    public void The_mini_game_huds_settings_button_opens_the_settings()
    {
        using var shell = new MiniGameShell();
        shell.Enter<TestBoxGame>();
        shell.s.Tap(shell.Hud.btnSet);
        Assert.True(shell.s.StepUntil(() => shell.s.IsShown<SetUI>(), 60));
    }
}
