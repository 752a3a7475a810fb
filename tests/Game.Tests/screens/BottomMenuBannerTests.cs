/*
 * Checks the promotion banner on the bottom menu when its list cannot be fetched, and the two
 * config switches that hide it. The constructor redirects the static list address and collects
 * opened links before a test creates its ModuleSession; Dispose puts both statics back. Media
 * loading may need real time while the game moves only by steps, so the first test waits with
 * StepWhileWaiting before it inspects the banner.
 */
using Game.Screens;
using Game.Services;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

/// <summary>The cross-promotion banner on the bottom menu, offline: the list server refuses, so the packed stand-in plays.</summary>
public sealed class BottomMenuBannerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the address from before
    /// the override.
    /// </summary>
    private readonly string _listUrl = ADInsideUIBanner.DefaultJsonPath;
    private readonly List<Uri> _opened = [];

    public BottomMenuBannerTests()
    {
        // a closed port on loopback fails at once, where a real host name would wait for the resolver
        ADInsideUIBanner.DefaultJsonPath = "http://127.0.0.1:9/ADInsideUI/ADInsideUI.json";
        Application.HostOpensLinks = _opened.Add;
    }

    public void Dispose()
    {
        ADInsideUIBanner.DefaultJsonPath = _listUrl;
        Application.HostOpensLinks = null;
    }

    /// <summary>
    /// Steps frames until the condition holds, limited by wall-clock seconds and not by a frame
    /// count. The condition is checked first, so one already true costs no step; the short sleep
    /// gives background loading time between frames.
    /// </summary>
    private static bool StepWhileWaiting(ModuleSession s, Func<bool> condition, double maxSeconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > maxSeconds) return false;
            s.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    [Fact]
    public void Offline_the_home_menu_grows_in_the_packed_stand_in_animates_its_gif_and_refuses_its_file_link()
    {
        using var s = new ModuleSession();
        Assert.True(s.StepUntil(() => s.IsShown<BottomMenuUI>()));
        var menu = ModuleSession.UI.GetUI<BottomMenuUI>()!;
        var banner = menu.ADInsideUI!.GetComponent<ADInsideUI>()!;
        Assert.True(menu.ADInsideUI.activeSelf);

        Assert.True(StepWhileWaiting(s, () => banner.loadNum == 2, 60), "the stand-in's media did not load");
        s.StepSeconds(2.1f);
        // it grows to the small corner tile the menu placed, so it stays inside the screen beside the sign
        Assert.Equal(new Vector3(BottomMenuUI.PromoTileScale, BottomMenuUI.PromoTileScale, 0), banner.transform.localScale);
        Assert.Equal("Petal Nails", banner.txt!.text);
        var gif = banner.m_uniGifImage!;
        Assert.True(gif.Frames.Count > 2);
        var shown = new HashSet<int>();
        // Sixty steps of 0.05 s cover three seconds, and the set keeps each index once, so its
        // size counts distinct frames shown.
        for (int i = 0; i < 60; i++)
        {
            s.StepSeconds(0.05f);
            shown.Add(gif.FrameIndex);
        }
        Assert.True(shown.Count > 2, "the sparkle did not animate");
        Assert.NotNull(banner.m_uniIconImage!.icon!.sprite);
        Assert.StartsWith("file://", banner.Data.appPath);

        s.Tap(banner);
        Assert.Empty(_opened);
        Assert.Contains(s.Log, l => l.Contains("refused to open a link that is not https"));
        Assert.Single(s.Analytics("touch"), l => l.Contains("chanpin:PetalNails"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Either_switch_off_hides_the_banner_at_the_next_opening(bool all, bool homePage)
    {
        using var s = new ModuleSession();
        Assert.True(s.StepUntil(() => s.IsShown<BottomMenuUI>()));
        var config = ConfigMgr.Ins.ConfigModel;
        (config.ADInsideUI_All, config.ADInsideUI_HomePage) = (all, homePage);

        // The switches are looked at when the menu opens, hence a new opening after each change.
        // Each case turns off one switch, showing that both must be on.
        ModuleSession.UI.OnOpen<BottomMenuUI>();

        Assert.False(ModuleSession.UI.GetUI<BottomMenuUI>()!.ADInsideUI!.activeSelf);
        (config.ADInsideUI_All, config.ADInsideUI_HomePage) = (true, true);
        ModuleSession.UI.OnOpen<BottomMenuUI>();
        Assert.True(ModuleSession.UI.GetUI<BottomMenuUI>()!.ADInsideUI!.activeSelf);
    }
}
