using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level7;
using Logic.Level7.HuLiTool;

namespace Game.Tests.care.levels.level7;

public class WhatThePlayerSeesTests
{
    /// <summary>The razor's blade reaches every part of the hair it shaves, the lowest tuft too: the banner strip never holds it above.</summary>
    [Fact]
    public void The_razor_blade_reaches_every_corner_of_the_hair()
    {
        using var c = new Level7Session();
        var tool = c.StartAt<QiLiWaiErKuoErMaoTool>();
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && tool.ActiveWorkingEnd is not null, 10));
        var hair = Level7Session.Ear.erMao!.bounds;
        Assert.Null(c.Hands.Grab(tool));
        foreach (var (x, y) in new[] { (0.1f, 0.1f), (0.9f, 0.1f), (0.5f, 0.05f), (0.1f, 0.9f), (0.9f, 0.9f) })
        {
            var aim = new Vector3(Mathf.Lerp(hair.min.x, hair.max.x, x), Mathf.Lerp(hair.min.y, hair.max.y, y), 0);
            c.Hands.AimWorkingEndAt(tool, aim, frames: 16);
            var reached = tool.CheckPoint;
            Assert.True(Vector2.Distance(new Vector2(reached.x, reached.y), new Vector2(aim.x, aim.y)) < 0.1f, $"the blade stopped at {reached}, short of {aim}");
        }
        c.Hands.Release();
    }

    /// <summary>The hair shaved off falls in front of the ear while the razor is held, not hidden behind it.</summary>
    [Fact]
    public void The_shaved_hair_falls_in_front_of_the_ear()
    {
        using var c = new Level7Session();
        var tool = c.StartAt<QiLiWaiErKuoErMaoTool>();
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && tool.ActiveWorkingEnd is not null, 10));
        var hair = Level7Session.Ear.erMao!;
        Assert.Null(c.Hands.Grab(tool));
        c.Hands.AimWorkingEndAt(tool, hair.bounds.center, frames: 16);
        var bits = tool.erMao_DiaoLuoWu.Select(o => o.GetComponent<ParticleSystem>()!).ToList();
        Assert.True(bits.Any(b => b.particleCount > 0), "no hair falls while the razor shaves");
        foreach (var fall in tool.erMao_DiaoLuoWu)
        {
            var renderer = fall.GetComponent<ParticleSystemRenderer>()!;
            foreach (var under in new Renderer[] { Level7Session.Ear.ear!, hair, tool.yunDao!.GetComponent<SpriteRenderer>()! })
            {
                Assert.Equal(under.sortingLayerName, renderer.sortingLayerName);
                Assert.True(renderer.sortingOrder > under.sortingOrder, $"the falling hair is drawn under {under.name}");
            }
        }
        c.Hands.Release();
    }

    /// <summary>A hand rubs along the specks the way the feather must go; it steps aside while the finger is down.</summary>
    [Fact]
    public void The_feather_hint_shows_the_rub_along_the_specks()
    {
        using var c = new Level7Session();
        var tool = c.StartAt<FangSongHuanJieTool>();
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && tool.transform.Find("DragHint") is not null, 15));
        var hand = tool.transform.Find("DragHint")!;
        var specks = Level7Session.Ear.SuiSui!.bounds;
        // over one loop the hand brings the feather down to the specks, then rubs along them: the fingertip's reach along their band
        float alongFrom = float.MaxValue, alongTo = float.MinValue;
        float loop = 2 * FangSongHuanJieTool.HintPause + FangSongHuanJieTool.HintBringSeconds + FangSongHuanJieTool.DragHintSeconds;
        for (float waited = 0; waited < loop + 0.2f; waited += 0.1f)
        {
            c.Hands.Wait(0.1f);
            var tip = hand.position + (Vector3)(Level7LineArt.HintTip * hand.lossyScale.x);
            if (tip.y < specks.min.y || tip.y > specks.max.y) continue;
            alongFrom = Math.Min(alongFrom, tip.x);
            alongTo = Math.Max(alongTo, tip.x);
        }
        Assert.True(alongTo - alongFrom > specks.size.x * 0.5f, "the hint hand does not move along the specks");
        Assert.True(hand.gameObject.activeSelf);
        Assert.Null(c.Hands.Grab(tool));
        c.Hands.Hold(0.2f);
        Assert.False(hand.gameObject.activeSelf, "the hint stayed under the finger");
        c.Hands.Release();
        c.Hands.Wait(0.1f);
        Assert.True(hand.gameObject.activeSelf, "a try that did not finish left no hint");
    }

    /// <summary>
    /// The feather's long stick stays clear of the HUD's bar: where it stops inside the canal, and when the player
    /// pushes it as high as the finger goes, the handle is still in view below the bar.
    /// </summary>
    [Fact]
    public void The_feathers_handle_stays_below_the_hud_bar()
    {
        using var c = new Level7Session();
        var tool = (FangSongHuanJieTool)c.StartAt<FangSongHuanJieTool>();
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 15), "the feather never came in");
        c.Hands.Wait(FangSongHuanJieTool.GlideSeconds + 0.2f);
        var bar = ModuleSession.UI.GetUI<GameUI>()!.slider.GetComponent<RectTransform>()!;
        Assert.True(bar.gameObject.activeInHierarchy, "the feather's bar is not shown");
        var drawnBar = bar.GetWorldRect();
        SpriteRenderer stick = tool.eMaoBang!.GetComponent<SpriteRenderer>()!;
        void AssertClear(string when)
        {
            var drawn = Level7Session.ScreenRect(stick.bounds.min, stick.bounds.max);
            Assert.False(drawn.Overlaps(drawnBar), $"{when}, the feather {drawn} runs under the HUD's bar {drawnBar}");
        }
        AssertClear("where it stops");
        Assert.Null(c.Hands.Grab(tool));
        c.Hands.DragTo(tool.eMaoBang_ChuFaDian!.position + new Vector3(0, 10, 0), 12);
        c.Hands.Hold(0.2f);
        AssertClear("pushed up");
        c.Hands.Release();
    }

    /// <summary>Three pierced holes for three pierced earrings: the fourth piece is the cuff that clips onto the rim.</summary>
    [Fact]
    public void Every_pierced_earring_leaves_a_hole_and_every_hole_had_one()
    {
        using var c = new Level7Session();
        c.StartAt<ZhaiErDingTool>();
        var ear = Level7Session.Ear;
        var pierced = Enumerable.Range(0, ear.erHuanList.Count).Where(i => i != Level7Art.CuffIndex).Select(i => ear.erHuanList[i].transform.position).ToList();
        Assert.Equal(pierced.Count, ear.erDongs.Count);
        foreach (var hole in ear.erDongs)
            Assert.Contains(pierced, at => Vector2.Distance(new Vector2(at.x, at.y), new Vector2(hole.position.x, hole.position.y)) < 0.05f);
    }
}
