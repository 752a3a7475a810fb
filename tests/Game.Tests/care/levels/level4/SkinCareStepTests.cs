using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Steps;
using Game.Care.Engine.ToolBases;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level4;
using Logic.Level4.HuLiTool;

namespace Game.Tests.care.levels.level4;

public class SkinCareStepTests
{
    /// <summary>
    /// Each strip card peels its own strip: the first with the template's back, a later one with its own back; the
    /// blackheads go into it and the step finishes once, on the peel.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_strip_card_peels_its_own_strip_and_takes_the_blackheads(int card)
    {
        using var c = new Level4Session();
        var tool = c.StartAt<HeiTouTool>();
        var templateBack = tool.spriteHeiTouTieBack;
        c.Play(tool, new ChooseCard(nameof(HeiTouTool), card), new DragToTarget(nameof(HeiTouTool), Level4Nodes.StripPlace));
        Assert.True(c.Hands.WaitUntil(() => TurnPeel.ReadyPage() is not null, 8), "no peel lay ready");

        Assert.Same(Level4Session.Role.heiTouTie[card], tool.srHeiTouTie);
        Assert.Same(card == 0 ? templateBack : tool.allHeiTouTieBack[card - 1], tool.spriteHeiTouTieBack);
        Assert.False(Level4Session.Layers.heitouSR!.gameObject.activeSelf);
        Assert.Empty(c.Finishes);
        c.Play(tool, new TurnPeel(nameof(HeiTouTool)));
        c.Hands.Wait(1);
        Assert.Single(c.Finishes);
        Assert.Empty(c.Errors);
    }

    /// <summary>
    /// The first mask card always takes the cream, whose bar ends full; a sheet card lays its own sheet, the first
    /// tinted mint, carried folded and lying flat once on her face. Either way the pits, pores and shine are gone when the mask comes off, and the step finishes once.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_mask_card_takes_its_own_mask_and_clears_the_skin_under_it(int card)
    {
        using var c = new Level4Session();
        var tool = c.StartAt<MianMoTool>();
        var progress = new List<float>();
        EventMgr.RegHandler(EGameUI.UpdateProgress, t => progress.Add(((ValueTuple<float>)t!).Item1));
        if (card == 0) c.Play(tool, ((InTurn)Level4PlayScript.CreamMask()).Moves.ToArray());
        else
        {
            c.Play(tool, new ChooseCard(nameof(MianMoTool), card));
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 5), "the sheet did not come in");
            Assert.Equal(MianMoTool.CarriedScale, tool.mianMo!.transform.localScale.x, 3);
            c.Play(tool, new DragToTarget(nameof(MianMoTool), Level4Nodes.Mask));
            Assert.True(c.Hands.WaitUntil(() => TurnPeel.ReadyPage() is not null, 8), "no peel lay ready");
            Assert.Equal(1, tool.mianMo.transform.localScale.x, 3);
            var sheet = tool.srMianMo[card - 1];
            Assert.Same(sheet.sprite, tool.mianMo.sprite);
            Assert.Equal(card == 1 ? Util.ToColor(MianMoTool.FirstSheetTint) : sheet.color, tool.mianMo.color);
            c.Play(tool, new TurnPeel(nameof(MianMoTool)));
        }
        c.Hands.Wait(1.2f);

        var layers = Level4Session.Layers;
        Assert.All([.. layers.doukengSR, layers.heitoumkSR, layers.youguanglianSR], layer => Assert.Equal(0, layer!.color.a, 3));
        Assert.Single(c.Finishes);
        if (card == 0)
        {
            Assert.NotEmpty(progress);
            Assert.Equal(1, progress[^1]);
            Assert.All(progress, share => Assert.InRange(share, 0, 1));
        }
        else Assert.Empty(progress);
        Assert.Empty(c.Errors);
    }

    /// <summary>A player who drags the way the hint's hand slides, from where it starts, peels the mask off, cream or sheet.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_peel_hint_shows_a_drag_that_peels_the_mask(int card)
    {
        using var c = new Level4Session();
        var tool = c.StartAt<MianMoTool>();
        if (card == Level4PlayScript.CreamCard)
        {
            c.Play(tool, new ChooseCard(nameof(MianMoTool), card));
            c.Play(tool, new RubLayer(nameof(MianMoTool), Level4Nodes.Mask, UntilPeel: true));
        }
        else
        {
            c.Play(tool, new ChooseCard(nameof(MianMoTool), card));
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 5), "the sheet did not come in");
            c.Play(tool, new DragToTarget(nameof(MianMoTool), Level4Nodes.Mask));
        }
        Assert.True(c.Hands.WaitUntil(() => TurnPeel.ReadyPage() is not null, 8), "no peel lay ready");
        var hint = tool.ShownHint;
        Assert.True(hint is { isActiveAndEnabled: true }, "no hint shows how to peel");
        // a world hint's points are in the world, a screen one's on its page, whose world is the screen's pixels
        Vector2 OnScreen(Vector3 p) => hint!.inWorld ? PlayerHands.ToScreen(p) : (Vector2)hint.transform.parent!.TransformPoint(p);
        var from = OnScreen(hint!.from);
        var to = OnScreen(hint.to);
        if (card == Level4PlayScript.CreamCard)
        {
            // the cream peels on the screen canvas, over the whole world: the hand must be drawn over it, its white palm seen
            c.Hands.Wait(0.1f);
            var shown = ScreenCapture.CaptureScreenshotAsTexture();
            var palm = hint.inWorld ? PlayerHands.ToScreen(hint.transform.position) : OnScreen(hint.transform.localPosition);
            var seen = shown.GetPixel((int)palm.x, shown.height - 1 - (int)palm.y);
            Assert.True(seen.r > 0.9f && seen.g > 0.9f && seen.b > 0.9f, $"the hint's hand at {palm} is hidden under the mask: the screen shows {seen} there");
        }
        c.Hands.Host.Pointer.Press(from);
        c.Hands.Host.Pointer.MoveTo(to + (to - from) * 0.2f, 30);
        c.Hands.Release();
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count == 1, 5), $"the drag the hint shows, from {from} to {to}, left the mask on");
        Assert.Empty(c.Errors);
    }

    /// <summary>The cream's jar hangs on the spatula: while the spatula spreads over her face the jar is set aside, and it is back when the player lets go.</summary>
    [Fact]
    public void The_cream_jar_is_set_aside_while_the_spatula_spreads_over_her_face()
    {
        using var c = new Level4Session();
        var tool = c.StartAt<MianMoTool>();
        c.Play(tool, new ChooseCard(nameof(MianMoTool), Level4PlayScript.CreamCard));
        var skeleton = tool.mainAnim!.Skeleton;
        bool JarShown() => skeleton.FindSlot("jar")!.Attachment is not null && skeleton.FindSlot("lid")!.Attachment is not null;
        Assert.True(c.Hands.WaitUntil(() => tool.mainAnim.AnimationState.GetCurrent(0)?.Animation.Name == BaseMianMoTool.OpenAnimation, 5), "the jar never opened for the cream");
        c.Hands.Wait(0.6f);
        Assert.True(JarShown());

        Assert.Null(c.Hands.Grab(tool));
        c.Hands.AimWorkingEndAt(tool, Level4Session.Layers.mianmoSR!.bounds.center, 12);
        c.Hands.Hold(0.3f);
        Assert.False(JarShown(), "the jar is carried over her face while the cream is spread");
        c.Hands.Release();
        c.Hands.Wait(0.2f);
        Assert.True(JarShown(), "the jar did not come back when the spatula was let go");
        Assert.Empty(c.Errors);
    }

    /// <summary>
    /// A balm card paints its own balm under her lips; the cracks are clear exactly when the soak bar is full, the
    /// step finishes once, and the balm goes with the tool when the next step starts.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_balm_soaks_in_as_the_bar_fills_and_goes_with_the_tool(int card)
    {
        using var c = new Level4Session();
        var tool = c.StartAt<ZuiBuHuLiTool>();
        var chapped = Level4Session.Layers.zuibuxiaciSR!;
        var balm = tool.srRuChunGao[card];
        c.Play(tool, new ChooseCard(nameof(ZuiBuHuLiTool), card),
            new RubLayer(nameof(ZuiBuHuLiTool), Level4Nodes.Balm(card), UntilGonePath: Level4PlayScript.OutlinePath));
        Assert.Same(chapped.transform, balm.transform.parent);
        Assert.True(c.Hands.WaitUntil(() => tool.imgBar!.fillAmount > 0.5f, 5), "the soak bar did not fill");
        Assert.InRange(chapped.color.a - (1 - tool.imgBar!.fillAmount), -0.05f, 0.05f);
        Assert.True(c.Hands.WaitUntil(() => tool.imgBar!.fillAmount >= 1, 3), "the soak bar did not fill up");
        Assert.Equal(0, chapped.color.a, 2);
        Assert.Equal(0, balm.color.a, 2);
        c.Hands.Wait(0.5f);
        Assert.Single(c.Finishes);

        c.Session.Tap(ModuleSession.UI.GetUI<GameUI>()!.btnNextStep);
        c.Hands.WatchAdverts();
        Assert.True(c.Hands.WaitUntil(() => BaseStepMgr.CurStepName == nameof(MianMoTool), 5), "the next step did not start");
        c.Hands.Wait(0.2f);
        Assert.False(balm.IsAlive());
        Assert.Empty(c.Errors);
    }
}
