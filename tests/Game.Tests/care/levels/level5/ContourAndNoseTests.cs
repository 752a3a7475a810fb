using Logic.Global;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Logic.Level5;
using Logic.Level5.HuLiTool;

namespace Game.Tests.care.levels.level5;

public class ContourAndNoseTests
{
    /// <summary>Drags the held tool far below the view and gives back how far above the view's bottom edge it stopped.</summary>
    private static float HeightAboveBottomWhenDraggedDown(Level5Session c, BaseTool tool)
    {
        Assert.Null(c.Hands.Grab(tool));
        var end = tool.ActiveWorkingEnd!.Point;
        c.Hands.DragTo(end - new Vector3(0, 30, 0), 20);
        c.Hands.Wait(0.1f);
        float height = tool.DragTarget.position.y - GameCamera.Current.CurDownBorder;
        c.Hands.Release();
        return height;
    }

    /// <summary>
    /// The contour brush stays 9 units above the view's bottom edge however far down it is dragged; rubbed over her
    /// cheeks, it fills the bar to full, finishes the step once and leaves the contour shown whole; its stroke plays
    /// at half volume.
    /// </summary>
    [Fact]
    public void The_contour_brush_keeps_its_margin_and_the_painted_contour_finishes_the_step_once()
    {
        using var c = new Level5Session();
        var progress = new List<float>();
        EventMgr.RegHandler(EGameUI.UpdateProgress, t => progress.Add((float)t![0]!));
        var tool = c.StartAt<YinYingTool>();
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 5), "the brush never came to her face");

        var stroke = AudioMgr.Ins.audioObj!.GetComponents<AudioSource>().Single(s => s.loop && s.clip == tool.soundTuMo);
        Assert.Equal(0.5f * AudioMgr.Ins.SoundVolume, stroke.volume, 3);
        Assert.Equal(YinYingTool.downCount, HeightAboveBottomWhenDraggedDown(c, tool), 2);
        Assert.Null(new RubLayer(nameof(YinYingTool), Level5Nodes.Contour).Play(c.Hands, tool));
        c.Hands.Wait(2);

        Assert.Single(c.Finishes);
        Assert.Equal(1, progress[^1]);
        var contour = Level5Session.Layers.fenbingSR!;
        Assert.True(contour.gameObject.activeSelf);
        Assert.Same(PaintMaterials.SpriteDefault, contour.sharedMaterial);
        Assert.Empty(c.Errors);
    }

    /// <summary>
    /// The shading brush, then the highlighter, each do their strokes by themselves once brought to her nose: the
    /// player never paints, yet both layers end shown whole, the step finishes once and the camera draws back to
    /// her face. While each brush is in hand it stays above its own margin: 7.21 units, then 10.
    /// </summary>
    [Fact]
    public void Both_nose_brushes_work_by_themselves_and_leave_the_nose_fully_shaded_and_highlighted()
    {
        using var c = new Level5Session();
        var tool = c.StartAt<BiZiYinYingTool>();
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 5), "the shading brush never came in");
        Assert.Equal(BiZiYinYingTool.ShadeDownCount, HeightAboveBottomWhenDraggedDown(c, tool), 2);

        Assert.Null(new DragToTarget(nameof(BiZiYinYingTool), Level5Nodes.NoseShadow).Play(c.Hands, tool));
        Assert.False(tool.IsHighlighting);
        Assert.True(c.Hands.WaitUntil(() => tool.IsHighlighting && tool.IsCanDrag, NoseBrushSkeleton.ShadeSeconds + 2), "the highlighter never came in");
        Assert.Equal(BiZiYinYingTool.HighlightDownCount, HeightAboveBottomWhenDraggedDown(c, tool), 2);
        Assert.Empty(c.Finishes);

        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 2));
        Assert.Null(new DragToTarget(nameof(BiZiYinYingTool), Level5Nodes.NoseHighlight).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count > 0, NoseBrushSkeleton.HighlightSeconds + 2), "the highlight never finished");
        c.Hands.Wait(BiZiYinYingTool.HomeSeconds + 0.5f);

        Assert.Single(c.Finishes);
        foreach (var layer in new[] { Level5Session.Layers.biziyinyingSR!, Level5Session.Layers.bizigaoguangSR! })
        {
            Assert.True(layer.gameObject.activeSelf, layer.name);
            Assert.Equal(PaintMaterials.SpriteDefault.name, layer.sharedMaterial.name);
        }
        Assert.Equal(BiZiYinYingTool.HomeSize * 2, GameCamera.Current.CameraHeigh, 2);
        Assert.Empty(c.Errors);
    }
}
