/*
 * Plays the lash step of a fixture level with the tweezers tool and checks its order, restart and
 * finish. The session first plays the steps before this one, then the test drives the tool through
 * simulated hands and reads the shared layer renderers and camera. A first style is abandoned
 * during work, a second is carried through four lash lines, and a last pick comes after the
 * finish. The finish handler must be registered before the drags, because it samples the camera at
 * the moment the event fires.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Tools;
using Game.Care.Levels.MakeUpFixture;
using Game.Tests.care.levels.makeupfixture;
using Logic.Global.Tool;

namespace Game.Tests.care.engine.makeupbases;

public class BaseJiaJieMaoToolTests
{
    private const string Tweezers = nameof(MakeUpFixtureJiaJieMaoTool);

    [Fact]
    public void Upper_then_lower_lashes_go_on_the_right_eye_then_the_left_a_pick_mid_work_starts_over_and_a_pick_after_the_finish_is_ignored()
    {
        using var f = new MakeUpFixtureSession();
        f.PlayStepsBefore(Array.IndexOf(MakeUpFixtureStepMgr.StepNames, Tweezers));
        var tool = f.Tool<MakeUpFixtureJiaJieMaoTool>();
        var l = MakeUpFixtureSession.Layers;
        var finishes = new List<float>();
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes.Add(MakeUpFixtureSession.Camera.orthographicSize));
        bool HalfOpen() => l.yanpiRightSR!.gameObject.activeSelf && l.yanpiLeftSR!.gameObject.activeSelf && !l.biyanRightSR!.gameObject.activeSelf;
        // The order matters to the slice below: right upper, right lower, left upper, left lower,
        // and then the two layers that must stay hidden during this step.
        SpriteRenderer?[] Six(int s) => [l.shangbanzhengjmRightSR[s], l.xiajmRightSR[s], l.shangbanzhengjmLeftSR[s], l.xiajmLeftSR[s], l.shangzhengdajmRightSR[s], l.shangzhengdajmLeftSR[s]];

        // the tweezers are at work on the right upper line, input blocked, when another style comes: they never finish
        Assert.Null(new ChooseCard(Tweezers, 0).Play(f.Hands, tool));
        Assert.True(f.Hands.WaitUntil(() => tool.HintCircles.Count == 1, 3));
        Assert.Equal(BaseJiaJieMaoTool.EyeSize, MakeUpFixtureSession.Camera.orthographicSize);
        f.Hands.Press(tool.DragTarget.position);
        f.Hands.DragTo(l.yanBaiRightSR!.transform.position, frames: 20);
        f.Hands.Release();
        f.Hands.Wait(BaseTool.AdsorptionSeconds * 2 + 0.2f);
        Assert.Empty(tool.HintCircles);
        Assert.True(UIMgr.Current.objRayMask!.activeSelf);
        tool.OnCardSelected(tool.allIcon[1]);
        // A full work period passes after the new pick, so an action left running would have
        // completed by now and raised ActionsDone above 0.
        f.Hands.Wait(MakeUpFixtureJiaJieMaoTool.WorkSeconds);
        Assert.All(Six(0), layer => Assert.False(layer!.gameObject.activeSelf));
        Assert.Equal(0, tool.ActionsDone);

        var inTurn = Six(1)[..4];
        SpriteRenderer[] eyes = [l.yanBaiRightSR, l.yanBaiRightSR, l.yanBaiLeftSR!, l.yanBaiLeftSR!];
        for (int i = 0; i < inTurn.Length; i++)
        {
            Assert.True(f.Hands.WaitUntil(() => tool.HintCircles.Count == 1, 3), $"lash line {i}");
            Assert.Same(eyes[i].gameObject, tool.HintCircles[0]);
            Assert.All(inTurn[i..], layer => Assert.False(layer!.gameObject.activeSelf));
            Assert.True(HalfOpen());
            Assert.Null(new DragToHintCircles(Tweezers, 1).Play(f.Hands, tool));
            Assert.True(inTurn[i]!.gameObject.activeSelf);
        }
        Assert.True(f.Hands.WaitUntil(() => finishes.Count > 0, 2));
        // Comparing with a one-element list checks two things at once: a single finish, and a
        // camera already back at face size when it fired.
        Assert.Equal([MakeUpSteps.FaceSize], finishes);
        Assert.True(HalfOpen());
        Assert.False(l.shangzhengdajmRightSR[1]!.gameObject.activeSelf);
        Assert.Null(ToolSelectUI.Open);

        tool.OnCardSelected(tool.allIcon[0]);
        f.Hands.Wait(2);
        Assert.Single(finishes);
        Assert.All(inTurn, layer => Assert.True(layer!.gameObject.activeSelf));
    }
}
