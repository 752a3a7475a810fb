/*
 * Plays the brow trimming step and checks that the right brow is handled before the left. The tool
 * offers one brow at a time as its hint circle, and the test waits for that circle before each
 * drag. The finish is awaited after the second drag, and the camera is then compared with the nose
 * position.
 */
using Game.Care.Engine.MakeUpBases;
using Game.Care.Levels.MakeUpFixture;
using Game.Tests.care.levels.makeupfixture;
using Logic.Global.Tool;

namespace Game.Tests.care.engine.makeupbases;

public class BaseXiuMeiToolTests
{
    [Fact]
    public void The_right_brow_is_trimmed_then_the_left_each_removed_for_good_and_the_camera_ends_on_the_whole_face()
    {
        using var f = new MakeUpFixtureSession();
        f.PlayStepsBefore(4);
        var tool = f.Tool<MakeUpFixtureXiuMeiTool>();
        var layers = MakeUpFixtureSession.Layers;
        var right = layers.srZaLuanMeiMao_RightSR!;
        var left = layers.srZaLuanMeiMao_LeftSR!;
        var finishes = new List<float>();
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes.Add(MakeUpFixtureSession.Camera.orthographicSize));
        Assert.True(f.Hands.WaitUntil(() => tool.HintCircles.Count == 1, 3));
        Assert.Same(right.gameObject, tool.HintCircles[0]);
        // The close-up must already be in place when the first hint appears.
        Assert.Equal(BaseXiuMeiTool.TrimSize, MakeUpFixtureSession.Camera.orthographicSize);

        Assert.Null(new DragToHintCircles(nameof(MakeUpFixtureXiuMeiTool), 1).Play(f.Hands, tool));
        // The brow object itself is destroyed, not just hidden, so code that runs after this step
        // must not expect to use it.
        Assert.False(right.IsAlive());
        Assert.True(left.IsAlive());
        Assert.Empty(finishes);

        Assert.True(f.Hands.WaitUntil(() => tool.HintCircles.Count == 1, 3));
        Assert.Same(left.gameObject, tool.HintCircles[0]);
        Assert.Null(new DragToHintCircles(nameof(MakeUpFixtureXiuMeiTool), 1).Play(f.Hands, tool));
        // The finish may come a little after the drag ends, so it is awaited and not read at once.
        Assert.True(f.Hands.WaitUntil(() => finishes.Count > 0, 2));
        Assert.False(left.IsAlive());
        Assert.Equal([MakeUpSteps.FaceSize], finishes);
        var nose = layers.biziyinyingSR!.transform.position;
        var at = MakeUpFixtureSession.Camera.transform.position;
        Assert.Equal((nose.x, nose.y), (at.x, at.y));
    }
}
