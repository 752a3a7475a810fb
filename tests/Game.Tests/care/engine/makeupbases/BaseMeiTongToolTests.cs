/*
 * Plays the contact lens step and checks the change of colour, the right-then-left order and the
 * timing of the finish. The tool shows two lenses in a case, offers one eye at a time as a hint
 * circle, and reveals the matching layer on the face once a lens is dropped. The finish handler
 * stores lens, camera and card bar state together, because the camera goes on moving after the
 * event.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Levels.MakeUpFixture;
using Game.Tests.care.levels.makeupfixture;
using Logic.Global.Tool;

namespace Game.Tests.care.engine.makeupbases;

public class BaseMeiTongToolTests
{
    private const string Case = nameof(MakeUpFixtureMeiTongTool);

    [Fact]
    public void The_right_lens_then_the_left_glide_into_place_and_the_step_finishes_as_the_left_one_shows_while_the_camera_is_still_on_its_way()
    {
        using var f = new MakeUpFixtureSession();
        f.PlayStepsBefore(Array.IndexOf(MakeUpFixtureStepMgr.StepNames, Case));
        var tool = f.Tool<MakeUpFixtureMeiTongTool>();
        var l = MakeUpFixtureSession.Layers;
        var finishes = new List<(bool leftLensShown, float size, bool barOpen)>();
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes.Add((l.meitongLeftSR[1]!.gameObject.activeSelf, MakeUpFixtureSession.Camera.orthographicSize, ToolSelectUI.Open is not null)));

        // a first colour, replaced while its right lens waits: the lenses go back into the case
        Assert.Null(new ChooseCard(Case, 0).Play(f.Hands, tool));
        Assert.True(f.Hands.WaitUntil(() => tool.HintCircles.Count == 1, 4));
        // The left lens in the case also takes its sprite from the right-eye array.
        Assert.Same(l.meitongRightSR[0]!.sprite, tool.leftMeiTong!.sprite);
        Assert.Same(tool.rightMeiTong!.transform, tool.DragTarget);
        Assert.Null(new ChooseCard(Case, 1).Play(f.Hands, tool));
        // While a lens waits to be placed it is itself the drag target; a new pick hands dragging
        // back to the tool and returns the lens to its cup.
        Assert.Same(tool.transform, tool.DragTarget);
        Assert.Equal(MakeUpFixtureMeiTongTool.RightCup, tool.rightMeiTong.transform.localPosition);
        Assert.Same(l.meitongRightSR[1]!.sprite, tool.rightMeiTong.sprite);

        SpriteRenderer[] eyes = [l.yanBaiRightSR!, l.yanBaiLeftSR!];
        SpriteRenderer?[] lenses = [l.meitongRightSR[1], l.meitongLeftSR[1]];
        for (int i = 0; i < eyes.Length; i++)
        {
            Assert.True(f.Hands.WaitUntil(() => tool.HintCircles.Count == 1, 4), $"lens {i}");
            Assert.Same(eyes[i].gameObject, tool.HintCircles[0]);
            Assert.False(lenses[i]!.gameObject.activeSelf);
            Assert.Null(new DragToHintCircles(Case, 1).Play(f.Hands, tool));
            Assert.True(lenses[i]!.gameObject.activeSelf);
        }

        var (leftLensShown, size, barOpen) = Assert.Single(finishes);
        Assert.True(leftLensShown);
        Assert.False(barOpen);
        // A size below FaceSize means the camera was still zoomed in when the step finished; it
        // reaches FaceSize only after the HomeSeconds wait below.
        Assert.True(size < MakeUpSteps.FaceSize);
        f.Hands.Wait(BaseMeiTongTool.HomeSeconds + 0.1f);
        Assert.Equal(MakeUpSteps.FaceSize, MakeUpFixtureSession.Camera.orthographicSize);
        // Counting over both arrays also proves that no lens of the abandoned first colour was
        // left showing.
        Assert.Equal(2, l.meitongRightSR.Concat(l.meitongLeftSR).Count(lens => lens!.gameObject.activeSelf));

        tool.OnCardSelected(tool.allIcon[0]);
        f.Hands.Wait(2);
        Assert.Single(finishes);
        Assert.True(lenses[0]!.gameObject.activeSelf && lenses[1]!.gameObject.activeSelf);
    }
}
