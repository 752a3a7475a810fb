/*
 * Plays the concealer step, which has a dabbing phase followed by a blending phase. Each dab is
 * dragged to a hint circle and raises FinishNum, and the last one starts the blend. Blending then
 * depends on how long the finger is held, which the test reads from the alpha of the blended
 * layer, with a pause between two holds.
 */
using Game.Care.Levels.MakeUpFixture;
using Game.Screens;
using Game.Tests.care.levels.makeupfixture;
using Logic.Global.Tool;

namespace Game.Tests.care.engine.makeupbases;

public class BaseZheXiaToolTests
{
    [Fact]
    public void Three_dabs_start_the_blend_which_advances_only_while_the_finger_is_down_and_finishes_after_five_held_seconds()
    {
        using var f = new MakeUpFixtureSession();
        f.PlayStepsBefore(2);
        var tool = f.Tool<MakeUpFixtureZheXiaTool>();
        var layers = MakeUpFixtureSession.Layers;
        int finishes = 0;
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes++);

        for (int dab = 0; dab < BaseZheXiaTool.DabsToBlend; dab++)
        {
            GameObject? circle = null;
            // The condition also picks the circle: it stores the first active one, and only once
            // the tool can be dragged, so circle is set when the wait succeeds.
            Assert.True(f.Hands.WaitUntil(() => tool.IsCanDrag && (circle = tool.allCircleHint.FirstOrDefault(c => c.activeInHierarchy)) is not null, 5));
            Assert.False(tool.IsBlending);
            f.Hands.Press(tool.DragTarget.position);
            f.Hands.DragTo(circle!.transform.position, frames: 20);
            f.Hands.Release();
            Assert.True(f.Hands.WaitUntil(() => tool.FinishNum == dab + 1, 4));
            Assert.False(circle.activeSelf);
        }
        Assert.True(f.Hands.WaitUntil(() => tool.IsBlending, 1));
        Assert.All(layers.zhexiaSR, dab => Assert.True(dab!.gameObject.activeSelf));
        Assert.True(Hud().animWuXianShou.activeSelf);
        Assert.False(tool.IsCanDrag);

        var blendEyes = layers.zhexiablenderSR[0]!;
        // A second without a press must leave the alpha at 0, so time alone does not advance the
        // blend.
        f.Hands.Wait(1);
        Assert.Equal(0, blendEyes.color.a);
        f.Hands.Press(tool.DragTarget.position);
        f.Hands.Hold(2.5f);
        f.Hands.Release();
        float afterHalf = blendEyes.color.a;
        // 2.5 of the five seconds have been held, so the alpha is partway; the wide range does not
        // depend on the shape of the fade.
        Assert.InRange(afterHalf, 0.05f, 0.95f);
        // If idle time counted, 2.5 + 3 = 5.5 seconds would already have finished the step.
        f.Hands.Wait(3);
        Assert.Equal(afterHalf, blendEyes.color.a);
        Assert.Equal(0, finishes);

        f.Hands.Press(tool.DragTarget.position);
        // About 2.5 held seconds are still missing, which fits in the limit of 3 only if the first
        // hold was kept.
        Assert.True(f.Hands.WaitUntil(() => finishes > 0, 3));
        f.Hands.Release();
        Assert.Equal(1, finishes);
        Assert.Equal(1, blendEyes.color.a);
        Assert.All(layers.zhexiaSR, dab => Assert.Equal(0, dab!.color.a));
        Assert.Equal(0, layers.heiyanquanRightSR!.color.a);
        Assert.False(Hud().animWuXianShou.activeSelf);
        Assert.False(tool.IsBlending);
    }

    private static GameUI Hud() => UIMgr.Current.GetUI<GameUI>()!;
}
