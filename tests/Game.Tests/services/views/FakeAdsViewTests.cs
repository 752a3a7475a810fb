/*
 * Plays the fake adverts inside a ModuleSession and checks them as a player would meet them: by
 * what is on the screen, what a tap or Esc does, and which callbacks fire. Tests show an advert
 * through AdMgr or enter a level for the banner, step the session so that frames and countdowns
 * advance, then ask IsUp whether the panel is active. Input needs steps after it before its effect
 * is checked. The full-screen adverts must also keep taps and Esc from whatever lies under them.
 */
using Logic.Level3;
using Game.Services;
using Game.Tests.core.modules;
using OrvynSDK;
using OrvynSDK.Views;

namespace Game.Tests.Services.Views;

public sealed class FakeAdsViewTests
{
    /// <summary>The centre of the full-screen adverts' close button, in screen pixels from the bottom-left.</summary>
    static readonly Vector2 CloseButton = new(Screen.ReferenceWidth - 40 - FakeAdPanels.CloseButtonSize / 2, Screen.ReferenceHeight - 40 - FakeAdPanels.CloseButtonSize / 2);
    static readonly Vector2 MidScreen = new(Screen.ReferenceWidth / 2f, Screen.ReferenceHeight / 2f);

    static FakeAdsView View(ModuleSession s) => s.Ads.GetComponent<FakeAdsView>()!;

    /// <summary>
    /// A missing panel counts as down, and so does one whose parent is inactive.
    /// </summary>
    static bool IsUp(ModuleSession s, FakeAdPanel panel) => View(s).Panel(panel) is { activeInHierarchy: true };

    /// <summary>Whether a screen row (counted from the bottom) is the banner's cream from edge to edge.</summary>
    static bool RowIsBanner(Texture2D screen, int rowFromBottom)
    {
        // Samples every 50th pixel from x = 10. GetPixel's y counts from the top here, so row 15
        // from the bottom is read at height - 1 - 15.
        for (int x = 10; x < screen.width; x += 50)
            if (!Near(screen.GetPixel(x, screen.height - 1 - rowFromBottom), Palette.Cream)) return false;
        return true;
    }

    /// <summary>
    /// Sums the red, green and blue differences and ignores alpha; the small tolerance absorbs
    /// colour rounding in the screenshot.
    /// </summary>
    static bool Near(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) < 0.03f;

    [Fact]
    public void A_banner_strip_shows_along_the_bottom_while_a_level_is_current_and_leaves_with_it()
    {
        using var s = new ModuleSession();
        Assert.False(IsUp(s, FakeAdPanel.BottomBanner));
        Assert.False(RowIsBanner(ScreenCapture.CaptureScreenshotAsTexture(), 15));

        s.Enter<Level3Module>();

        Assert.True(IsUp(s, FakeAdPanel.BottomBanner));
        var screen = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.True(RowIsBanner(screen, 15));
        // Ten pixels above the strip must not be cream, or a full cream screen would pass the
        // check before it.
        Assert.False(RowIsBanner(screen, (int)FakeAdPanels.BannerHeight + 10));

        ModuleSession.Modules.UnloadCurModule(false);
        // The unload is not finished when the call returns, so frames are stepped until the global
        // module is current again.
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is GlobalModule));
        Assert.False(IsUp(s, FakeAdPanel.BottomBanner));
        Assert.False(RowIsBanner(ScreenCapture.CaptureScreenshotAsTexture(), 15));
    }

    [Theory]
    [InlineData(3.4f, false)]
    [InlineData(5.2f, true)]
    public void The_rewarded_video_counts_down_and_its_close_button_pays_only_after_the_countdown(float watchSeconds, bool rewarded)
    {
        using var s = new ModuleSession();
        int completed = 0;
        AdMgr.Ins.ShowRewardVideo(null, () => completed++, null, "test");
        var panel = View(s).Panel(FakeAdPanel.RewardVideo)!.GetComponent<RewardVideoPanel>()!;
        Assert.True(IsUp(s, FakeAdPanel.RewardVideo));
        Assert.Equal(("Reward in 5 s", RewardVideoPanel.WatchHint), (panel.countdownText, panel.hintText));

        s.StepSeconds(2.5f);
        // Of the 5 s, 2.5 s are left, shown rounded up as 3, with progress at about 0.5.
        Assert.Equal("Reward in 3 s", panel.countdownText);
        Assert.InRange(panel.progress, 0.45f, 0.55f);
        s.Game.Host.Pointer.Tap(MidScreen);
        Assert.True(IsUp(s, FakeAdPanel.RewardVideo));

        // Plays only what remains of watchSeconds. At 3.4 s, 1.6 s are left, shown as 2, and
        // progress 0.68 rounds to 0.7; 5.2 s is past the countdown, so the reward is earned.
        s.StepSeconds(watchSeconds - 2.5f);
        Assert.Equal(rewarded ? (RewardVideoPanel.Earned, RewardVideoPanel.EarnedHint, 1f) : ("Reward in 2 s", RewardVideoPanel.WatchHint, 0.7f),
            (panel.countdownText, panel.hintText, MathF.Round(panel.progress, 1)));
        s.Game.Host.Pointer.Tap(CloseButton);
        s.Step();

        Assert.False(IsUp(s, FakeAdPanel.RewardVideo));
        Assert.False(AdMgr.Ins.RewardIsShowing);
        Assert.Equal(rewarded ? 1 : 0, completed);
    }

    [Fact]
    public void The_interstitial_lies_over_every_game_canvas_and_only_its_close_button_ends_it()
    {
        using var s = new ModuleSession();
        var stack = UIRoot.Build(new GameObject("UIRoot"), Enum.GetNames<Game.Core.EUIType>());
        // Puts a button across the whole of the last canvas in the stack, stretched by its anchors
        // with no extra size, so a tap that gets through the advert anywhere is counted.
        var tips = RectTransform.Create("TipsCover", stack[^1].transform);
        tips.anchorMin = Vector2.zero;
        tips.anchorMax = Vector2.one;
        tips.sizeDelta = Vector2.zero;
        int tipsTaps = 0;
        // The button needs a graphic to be hit by a tap; without one tipsTaps would stay at 0
        // whatever the advert did.
        tips.gameObject.AddComponent<Image>();
        tips.gameObject.AddComponent<Button>().onClick.AddListener(() => tipsTaps++);
        int closed = 0;

        AdMgr.Ins.ShowInterstitial(null, null, () => closed++, 0);
        s.Step(2);
        Assert.True(IsUp(s, FakeAdPanel.Interstitial));
        s.Game.Host.Pointer.Tap(MidScreen);
        s.Game.Host.Pointer.Tap(new Vector2(20, 20));
        Assert.True(IsUp(s, FakeAdPanel.Interstitial));
        s.Game.Host.Pointer.Tap(CloseButton);
        s.Step();

        Assert.False(IsUp(s, FakeAdPanel.Interstitial));
        Assert.Equal((1, 0), (closed, tipsTaps));
        // With the advert gone the same tap reaches the button, which proves that the zero above
        // came from the advert blocking it.
        s.Game.Host.Pointer.Tap(MidScreen);
        Assert.Equal(1, tipsTaps);
    }
    /// <summary>Esc closes the interstitial, keeps the rewarded video until its reward is earned, and then closes it
    /// with the reward; the level under the advert never sees the key.</summary>
    [Fact]
    public void Esc_is_the_full_screen_adverts_back_key_and_never_reaches_the_level_under_it()
    {
        using var s = new ModuleSession();
        s.Enter<Level3Module>();
        AdMgr.Ins.ShowInterstitial(null, null, null, 0);
        s.Step(2);
        Assert.True(IsUp(s, FakeAdPanel.Interstitial));
        PressEsc(s);
        Assert.False(IsUp(s, FakeAdPanel.Interstitial));
        // The popup is the level's own answer to Esc, so its absence shows that the key stopped at
        // the advert.
        Assert.False(s.IsShown<Game.Screens.DoubleBtnPopupUI>());

        int completed = 0;
        AdMgr.Ins.ShowRewardVideo(null, () => completed++, null, "test");
        s.StepSeconds(2);
        PressEsc(s);
        Assert.True(IsUp(s, FakeAdPanel.RewardVideo), "back during the countdown threw the reward away");
        // Together with the 2 s above this passes the 5 s countdown, so the next Esc closes the
        // video with its reward.
        s.StepSeconds(3.5f);
        PressEsc(s);
        Assert.False(IsUp(s, FakeAdPanel.RewardVideo));
        Assert.True(s.StepUntil(() => completed == 1, 30), "the earned reward was not paid");
        Assert.False(s.IsShown<Game.Screens.DoubleBtnPopupUI>());

        // with no advert up, back is the level's again
        PressEsc(s);
        Assert.True(s.StepUntil(() => s.IsShown<Game.Screens.DoubleBtnPopupUI>(), 30));
    }

    static void PressEsc(ModuleSession s)
    {
        s.Game.Host.Keys.Press(KeyCode.Escape);
        // Gives the key press a few frames to be read and acted on before the caller checks the
        // result.
        s.Step(3);
    }
}
