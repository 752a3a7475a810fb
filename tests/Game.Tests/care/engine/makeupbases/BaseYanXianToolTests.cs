/*
 * Plays the eyeliner step from the choice of a style to the finish and beyond. A picked card sets
 * the layer that the paint surface works on, first for the right eye and then for the left, with
 * the same style index in both arrays. The test changes style before any painting is completed,
 * paints both eyes, and makes one more pick after the finish. The handler stores camera size and
 * position as the event fires, so it has to be registered before the painting starts.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Levels.MakeUpFixture;
using Game.Tests.care.levels.makeupfixture;
using Logic.Global.Tool;

namespace Game.Tests.care.engine.makeupbases;

public class BaseYanXianToolTests
{
    private const string Pen = nameof(MakeUpFixtureYanXianTool);

    [Fact]
    public void The_liner_is_painted_on_the_half_open_right_eye_then_the_left_and_a_pick_after_the_finish_sends_no_second_finish()
    {
        using var f = new MakeUpFixtureSession();
        f.PlayStepsBefore(Array.IndexOf(MakeUpFixtureStepMgr.StepNames, Pen));
        var tool = f.Tool<MakeUpFixtureYanXianTool>();
        var surface = MakeUpFixtureSession.Surface(tool);
        var layers = MakeUpFixtureSession.Layers;
        var finishes = new List<(float size, Vector3 at)>();
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes.Add((MakeUpFixtureSession.Camera.orthographicSize, MakeUpFixtureSession.Camera.transform.position)));
        // Half open means that both yanpi layers are shown while the right biyan layer is hidden;
        // it must hold for both eyes' painting.
        bool HalfOpen() => layers.yanpiRightSR!.gameObject.activeSelf && layers.yanpiLeftSR!.gameObject.activeSelf && !layers.biyanRightSR!.gameObject.activeSelf;

        Assert.True(f.Hands.WaitUntil(() => ToolSelectUI.Open is not null, 3));
        Assert.Equal(BaseYanXianTool.ChooseSize, MakeUpFixtureSession.Camera.orthographicSize);
        Assert.Null(new ChooseCard(Pen, 2).Play(f.Hands, tool));
        Assert.True(f.Hands.WaitUntil(() => surface.canPaint && tool.IsCanDrag, 3));
        Assert.Same(layers.banzhengyanxianRightSR[2], surface.TargetRenderer);
        Assert.Equal(BaseYanXianTool.EyeSize, MakeUpFixtureSession.Camera.orthographicSize);
        Assert.True(HalfOpen());

        // the pen is pinned to the finger: wherever the press lands, the pen is there
        var aside = layers.banzhengyanxianRightSR[2]!.transform.position + new Vector3(0.3f, 0.2f, 0);
        f.Hands.Press(aside);
        f.Hands.DragTo(aside, frames: 2);
        Assert.True(Vector2.Distance(aside, tool.transform.position) < 0.02f);
        f.Hands.Release();

        Assert.Null(new ChooseCard(Pen, MakeUpFixturePlayScript.ChosenCard).Play(f.Hands, tool));
        // The new pick must hide the layer of style 2, or two liners would show on the same eye.
        Assert.False(layers.banzhengyanxianRightSR[2]!.gameObject.activeSelf);
        Assert.Null(new PaintLayersInTurn(Pen, -1, Layers: 1).Play(f.Hands, tool));
        // The surface is handed to the left eye only after the right is done, so the test waits
        // for it to accept paint again before reading its target.
        Assert.True(f.Hands.WaitUntil(() => surface.canPaint && tool.IsCanDrag, 3));
        Assert.Same(layers.banzhengyanxianLeftSR[1], surface.TargetRenderer);
        Assert.True(HalfOpen());
        Assert.Empty(finishes);
        Assert.Null(new PaintLayersInTurn(Pen, -1, Layers: 1).Play(f.Hands, tool));
        Assert.True(f.Hands.WaitUntil(() => finishes.Count > 0, 2));

        var nose = layers.biziyinyingSR!.transform.position;
        Assert.Equal(MakeUpSteps.FaceSize, finishes[0].size);
        Assert.Equal((nose.x, nose.y), (finishes[0].at.x, finishes[0].at.y));
        Assert.True(layers.banzhengyanxianRightSR[1]!.gameObject.activeSelf && layers.banzhengyanxianLeftSR[1]!.gameObject.activeSelf);
        // The open-eye liner layers stay hidden in every style, because this step ends with the
        // eyes half open.
        Assert.All(layers.zhengdayanxianRightSR, l => Assert.False(l!.gameObject.activeSelf));

        tool.OnCardSelected(tool.allIcon[0]);
        // Two seconds leave time for a late effect of the pick; the finish count, the style index
        // and the shown layer must all stay as they were.
        f.Hands.Wait(2);
        Assert.Single(finishes);
        Assert.Equal(1, tool.SelectIndex);
        Assert.True(layers.banzhengyanxianRightSR[1]!.gameObject.activeSelf);
    }
}
