using Game.Care.Engine.Autoplay;
using Logic.Global;
using Logic.Level5;
using Logic.Level5.HuLiTool;

namespace Game.Tests.care.levels.level5;

public class HeiYanQuanToolTests
{
    /// <summary>
    /// Card 2 is still a patch: the right then the left patch go under her eyes, the bar fills while both circles
    /// fade, a release during the soak lifts nothing, and the release after the tap hint lifts them and finishes once;
    /// no progress is posted on this path.
    /// </summary>
    [Fact]
    public void The_last_patch_card_lays_both_patches_and_the_tap_after_the_soak_lifts_them()
    {
        using var c = new Level5Session();
        var progress = new List<ITuple?>();
        EventMgr.RegHandler(EGameUI.UpdateProgress, progress.Add);
        var tool = c.StartAt<HeiYanQuanTool>();
        Assert.Null(new InTurn(nameof(HeiYanQuanTool),
        [
            new ChooseCard(nameof(HeiYanQuanTool), 2),
            new DragToTarget(nameof(HeiYanQuanTool), Level5Nodes.PatchPlace(true, 2)),
            new DragToTarget(nameof(HeiYanQuanTool), Level5Nodes.PatchPlace(false, 2)),
        ]).Play(c.Hands, tool));
        Assert.Equal(2, tool.CurToolIndex);
        c.Hands.Wait(0.5f);
        Assert.True(tool.imgBar!.gameObject.activeSelf);
        c.Hands.TapWorld(Vector3.zero);
        Assert.True(c.Hands.WaitUntil(() => tool.objClickHand[2].activeSelf, HeiYanQuanTool.SoakSeconds + 1), "the tap hint never showed");
        Assert.Empty(c.Finishes);
        Assert.Equal(0, Level5Session.Layers.heiyanquanRightSR!.color.a, 2);
        Assert.Equal(1, tool.imgBar.fillAmount, 2);

        c.Hands.TapWorld(tool.objClickHand[2].transform.position);
        c.Hands.Wait(HeiYanQuanTool.LiftSeconds + 0.5f);
        Assert.Single(c.Finishes);
        Assert.Empty(progress);
        Assert.Empty(c.Errors);
    }

    /// <summary>
    /// The soak bar stands upright beside the last patch laid, wholly right of it and clear of her nose and mouth,
    /// inside the view; its frame goes with it when it is full.
    /// </summary>
    [Fact]
    public void The_soak_bar_stands_beside_the_patches_clear_of_her_nose_and_mouth()
    {
        using var c = new Level5Session();
        var tool = c.StartAt<HeiYanQuanTool>();
        Assert.Null(new InTurn(nameof(HeiYanQuanTool),
        [
            new ChooseCard(nameof(HeiYanQuanTool), 0),
            new DragToTarget(nameof(HeiYanQuanTool), Level5Nodes.PatchPlace(true, 0)),
            new DragToTarget(nameof(HeiYanQuanTool), Level5Nodes.PatchPlace(false, 0)),
        ]).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => tool.imgBar!.fillAmount > 0.2f, 3), "the soak bar did not fill");
        var canvas = tool.imgBar!.canvas!;
        var bar = canvas.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(bar.height > bar.width, "the bar does not stand upright");
        var patch = Game.Care.Engine.Outline.DotLine.AreaOf(PlayerHands.Find(Level5Nodes.PatchPlace(false, 0))!, 1)!.Value;
        Assert.True(bar.xMin > patch.xMax, $"the bar from {bar.xMin:0.00} lies on the patch, which reaches {patch.xMax:0.00}");
        Assert.True(bar.yMax > patch.yMin && bar.yMin < patch.yMax, "the bar is not beside the patch");
        var layers = Level5Session.Layers;
        Assert.All(new[] { layers.zuibaSR!, layers.biziyinyingSR! }, part => Assert.False(bar.Overlaps(new Rect(part.bounds.min.x, part.bounds.min.y, part.bounds.size.x, part.bounds.size.y)), $"the bar lies over {part.name}"));
        var camera = GameCamera.Current;
        Assert.InRange(bar.xMax, camera.CurLeftBorder, camera.CurRightBorder);
        Assert.True(c.Hands.WaitUntil(() => tool.objClickHand[0].activeSelf, HeiYanQuanTool.SoakSeconds + 1), "the tap hint never showed");
        Assert.False(canvas.gameObject.activeSelf, "the bar's frame stayed after the soak");
        Assert.Empty(c.Errors);
    }

    /// <summary>Card 3 is the massager: the right circle rubbed away with its own progress, then the left; each bar reaches full at its circle's win.</summary>
    [Fact]
    public void The_massager_card_rubs_the_right_then_the_left_circle_with_progress()
    {
        using var c = new Level5Session();
        var progress = new List<float>();
        EventMgr.RegHandler(EGameUI.UpdateProgress, t => progress.Add((float)t![0]!));
        var tool = c.StartAt<HeiYanQuanTool>();
        Assert.Null(new InTurn(nameof(HeiYanQuanTool),
        [
            new ChooseCard(nameof(HeiYanQuanTool), 3),
            new RubLayer(nameof(HeiYanQuanTool), Level5Nodes.DarkCircleRight, UntilGone: true),
        ]).Play(c.Hands, tool));
        Assert.False(Level5Session.Layers.heiyanquanRightSR!.gameObject.activeSelf);
        Assert.True(Level5Session.Layers.heiyanquanLeftSR!.gameObject.activeSelf);
        Assert.Empty(c.Finishes);
        Assert.Equal(1f, progress[^1]);
        int rightReports = progress.Count;

        Assert.Null(new InTurn(nameof(HeiYanQuanTool), [new RubLayer(nameof(HeiYanQuanTool), Level5Nodes.DarkCircleLeft)]).Play(c.Hands, tool));
        c.Hands.Wait(0.5f);
        Assert.Single(c.Finishes);
        Assert.False(Level5Session.Layers.heiyanquanLeftSR.gameObject.activeSelf);
        Assert.True(progress[rightReports] < 1, "the left circle's bar did not start again from its own share: " + string.Join(", ", progress));
        Assert.Equal(1f, progress[^1]);
        Assert.Empty(c.Errors);
    }
}
