using Game.Care.Engine.Autoplay;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Screens;
using Logic.Global;
using Logic.Level4.HuLiTool;

namespace Game.Tests.care.levels.level4;

public class EyeShadowStepTests
{
    /// <summary>The screen's colour at a world point (screenshots are top row first).</summary>
    private static Color32 Seen(Texture2D shot, Vector3 world)
    {
        var s = GameCamera.Current.gameCamera!.WorldToScreenPoint(world);
        return shot.GetPixel32((int)s.x, shot.height - 1 - (int)s.y);
    }

    private static int Change(Color32 a, Color32 b) => Math.Max(Math.Abs(a.r - b.r), Math.Max(Math.Abs(a.g - b.g), Math.Abs(a.b - b.b)));

    /// <summary>
    /// With the palest shadow, one held sweep of the drawn bristles across the middle of the outlined lid colours
    /// the lid plainly, and the HUD's bar shows the painting: it opens on the first lid, only rises, and ends full
    /// when both lids are done.
    /// </summary>
    [Fact]
    public void One_sweep_over_the_outlined_lid_shows_and_the_bar_follows_both_lids()
    {
        using var c = new Level4Session();
        var tool = c.StartPastOpening<YanYingTool>();
        var progress = new List<float>();
        EventMgr.RegHandler(EGameUI.UpdateProgress, t => progress.Add(((ValueTuple<float>)t!).Item1));
        c.Play(tool, new ChooseCard(nameof(YanYingTool), 0));
        var surface = tool.GetComponent<DrawableExt>()!;
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && surface.canPaint && DotLine.Shown is not null, 5), "the brush never came to the lid");
        c.Hands.Wait(0.6f);
        Assert.True(UIMgr.Current.GetUI<GameUI>()!.slider.gameObject.activeSelf, "no progress bar while the lid waits for paint");

        var outline = DotLine.Shown!.Value;
        var across = new[] { 0.3f, 0.5f, 0.7f }.Select(u => new Vector3(Mathf.Lerp(outline.xMin, outline.xMax, u), outline.center.y, 0)).ToArray();
        var before = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.Null(c.Hands.Grab(tool));
        c.Hands.AimWorkingEndAt(tool, new Vector3(outline.xMin, outline.center.y, 0), frames: 10);
        c.Hands.AimWorkingEndAt(tool, new Vector3(outline.xMax, outline.center.y, 0), frames: 20, corrections: 0);
        var after = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.All(across, at => Assert.True(Change(Seen(before, at), Seen(after, at)) >= 40,
            $"the sweep hardly showed at {at}: {Seen(before, at)} became {Seen(after, at)}"));
        // painted on to the lid's goal, still held: the bar shows that lid's whole half
        for (int row = 0; row < 12 && surface.GetDrawPercent() < surface.finishPercent; row++)
        {
            float y = Mathf.Lerp(outline.yMin, outline.yMax, (row % 6 + 0.5f) / 6);
            c.Hands.AimWorkingEndAt(tool, new Vector3(row % 2 == 0 ? outline.xMin : outline.xMax, y, 0), frames: 12, corrections: 0);
        }
        Assert.True(surface.GetDrawPercent() >= surface.finishPercent, $"the lid took only {surface.GetDrawPercent()}");
        int reported = progress.Count;
        Assert.True(c.Hands.WaitUntil(() => progress.Count > reported, 1), "no report while the lid was held");
        Assert.InRange(progress[^1], 0.45f, 0.5f);
        c.Hands.Release();

        c.Play(tool, new PaintLayersInTurn(nameof(YanYingTool), -1, Layers: tool.FinishNum == 1 ? 1 : 2));
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count == 1, 5), "the step did not finish");
        Assert.NotEmpty(progress);
        Assert.Equal(1, progress[^1]);
        for (int i = 1; i < progress.Count; i++) Assert.True(progress[i] >= progress[i - 1], $"the bar went back from {progress[i - 1]} to {progress[i]}");
        Assert.Contains(progress, share => share is > 0.4f and < 0.6f);
        Assert.Empty(c.Errors);
    }
}
