/*
 * Checks the Util helpers that act on the interface: the ray mask, the pointer test, localised
 * text and showing one renderer out of several. The first three run in a ModuleSession, which
 * brings up the interface with its canvases and lets the test tap, move the pointer and advance
 * time; the last needs just a GameTestHost. Targets are placed on the tips canvas and judged by
 * what a touch or pointer actually reaches.
 */
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.core.util;

public class UtilInterfaceTests
{
    [Fact]
    public void The_ray_mask_blocks_every_touch_until_each_opener_has_closed_it_and_a_spare_close_is_not_banked()
    {
        using var s = new ModuleSession();
        var rect = RectTransform.Create("target", ModuleSession.UI.uiCanvasDic[EUIType.TipsCanvas]);
        rect.sizeDelta = new Vector2(400, 400);
        int clicks = 0;
        rect.gameObject.BindEvent(() => clicks++);

        // Two opens need two closes: the tap after the first close is still blocked, and the one
        // after the second gets through.
        Util.OpenRayMask();
        Util.OpenRayMask();
        s.Tap(rect);
        Assert.Equal(0, clicks);
        Util.CloseRayMask();
        s.Tap(rect);
        Assert.Equal(0, clicks);
        Util.CloseRayMask();
        s.Tap(rect);
        Assert.Equal(1, clicks);
        // This close has no matching open. Were it counted as -1, the next open would bring the
        // count to 0 and the tap would reach the target.
        Util.CloseRayMask();
        Util.OpenRayMask();
        s.Tap(rect);
        Assert.Equal(1, clicks);
        // Each of the three opens is logged, including the one made while the mask was already up.
        Assert.Equal(3, s.Log.Count(l => l == "OpenRayMask"));
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_where_something_takes_touches()
    {
        using var s = new ModuleSession();
        // The home page is closed and given its slide time to leave, so that the image added below
        // decides the result.
        ModuleSession.UI.OnClose<HomePageUI>();
        s.StepSeconds(HomePageUI.SlideSeconds);
        var rect = RectTransform.Create("target", ModuleSession.UI.uiCanvasDic[EUIType.TipsCanvas]);
        rect.sizeDelta = new Vector2(200, 200);
        rect.gameObject.AddComponent<Image>();
        // The first position falls on the image, the second outside its 200 by 200 area.
        s.Game.Host.Pointer.MoveTo(new Vector2(540, 960), 1);
        Assert.True(Util.IsPointerOverUIObject());
        s.Game.Host.Pointer.MoveTo(new Vector2(100, 1500), 1);
        Assert.False(Util.IsPointerOverUIObject());
    }

    [Fact]
    public void A_localised_text_takes_the_language_font_and_the_table_text()
    {
        using var s = new ModuleSession();
        // The entry goes straight into the table of the current language, so the test does not
        // depend on loaded language data.
        LocalizeMgr.Current.localizedText["ID_1"] = "Lily";
        var text = new GameObject("t").AddComponent<Text>();
        Util.SetLocalizedText(text, "ID_1");
        Assert.Equal("Lily", text.text);
        Assert.Same(GameFonts.Current, text.font);
    }

    [Fact]
    public void Only_the_renderer_at_the_index_stays_shown()
    {
        using var game = new GameTestHost();
        var renderers = Enumerable.Range(0, 3).Select(i => new GameObject("r" + i).AddComponent<SpriteRenderer>()).ToList();
        Util.OnlyShowIndexTarget(renderers, 1);
        Assert.Equal([false, true, false], renderers.Select(r => r.gameObject.activeSelf));
        // An index past the end is no error: it matches none of the three, so the renderer shown
        // before is hidden as well.
        Util.OnlyShowIndexTarget(renderers, 5);
        Assert.All(renderers, r => Assert.False(r.gameObject.activeSelf));
    }
}
