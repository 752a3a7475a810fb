/*
 * Checks the serum step of care level 1, once in detail by hand and once through the autoplay
 * script. The detailed test follows the order the step imposes: fill the dropper at the bottle,
 * put a drop on each of four marks, then hold a finger on the face until the progress bar is full.
 * Event handlers collect finishes and progress updates, and the test compares them with the bar,
 * the glow's alpha and the animations' time scale. Holding, letting go and holding again shows
 * that the massage advances under the finger.
 */
using Game.Care.Engine.Autoplay;
using Game.Tests.core.modules;
using Logic.Level1;
using Logic.Level1._RoleController;
using Logic.Level1.HuLiTool;

namespace Game.Tests.care.levels.level1;

public class SerumStepTests
{
    [Fact]
    public void The_dropper_fills_drips_in_any_order_and_the_massage_runs_only_while_held()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var finishes = new List<ITuple?>();
        var progress = new List<float>();
        var tool = Level1AtStep.Enter<JingHuaTool>(s);
        // Registered after entry, so the list holds finishes announced from here on.
        EventMgr.RegHandler(EStep.OnStepFinish, finishes.Add);
        EventMgr.RegHandler(EGameUI.UpdateProgress, t => progress.Add((float)t![0]!));
        var role = Role1Controller.Loaded;
        var layers = role.roleLayers;
        var dropper = tool.mainAnim!;
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 3), "the dropper never came");
        Assert.False(role.gameObject.activeSelf);

        var bottle = tool.dragCheckArea!.position;
        // Half a unit beyond the dip reach, the dropper must not fill; the next drag ends 0.3
        // inside it.
        Drag(hands, tool, bottle + new Vector3(JingHuaTool.DipReach + 0.5f, 0, 0));
        Assert.True(tool.IsCanDrag);
        Drag(hands, tool, bottle + new Vector3(JingHuaTool.DipReach - 0.3f, 0, 0));
        Assert.True(hands.WaitUntil(() => tool.animJingYouPing!.AnimationState.GetCurrent(0)?.Animation.Name == SerumBottleSkeleton.Draw, 1));
        Assert.True(hands.WaitUntil(() => role.gameObject.activeSelf && tool.IsCanDrag, 5), "the drops never began");
        Assert.All(layers.jingYouPosMarkList, m => Assert.True(m.activeSelf));

        // Deliberately out of order, to show that the marks need not be served by index.
        int[] order = [3, 0, 2, 1];
        for (int n = 0; n < order.Length; n++)
        {
            Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 2));
            Drag(hands, tool, layers.jingYouPosMarkList[order[n]].transform.position);
            Assert.True(hands.WaitUntil(() => tool.finishedJingYouNum == n + 1, 1), $"drop {n + 1} did not land");
            // The action is numbered by drops so far, not by mark: the first drop, on mark 3,
            // plays action 1.
            Assert.Equal(DropperSkeleton.Action(n + 1), dropper.AnimationState.GetCurrent(0)!.Animation.Name);
            Assert.False(layers.jingYouPosMarkList[order[n]].activeSelf);
            // The massaging hands stay hidden until the four drops are done.
            Assert.False(role.quanLianXieZhuangShou!.gameObject.activeSelf);
            Assert.True(hands.WaitUntil(() => layers.jingYouList[order[n]].gameObject.activeSelf, 1));
        }
        Assert.True(hands.WaitUntil(() => tool.IsStartPressCheck, 3), "the hands never waited for the finger");
        var handsAnim = role.quanLianXieZhuangShou!;
        // A time scale of 0 freezes the hands until the finger presses, and no progress is
        // reported meanwhile.
        Assert.Equal(0, handsAnim.timeScale);
        hands.Wait(1);
        Assert.Empty(progress);

        var glow = layers.jingHuaLian!;
        var bar = ModuleSession.UI.GetUI<Game.Screens.GameUI>()!.slider;
        hands.Press(layers.mianBuCenter!.position);
        hands.Hold(1);
        float barAfterOne = bar.value;
        hands.Hold(1);
        float barAfterTwo = bar.value;
        hands.Release();
        hands.Wait(0.1f);
        // Alpha and update count are noted shortly after release; after 1.5 seconds without a
        // finger both must be exactly the same.
        float heldGlow = glow.color.a;
        int heldUpdates = progress.Count;
        Assert.InRange(heldGlow, 0.1f, 0.9f);
        // the bar fills while the finger is held, a second at a time, far from full after two of the serum's seven seconds
        Assert.InRange(barAfterOne, 0.1f, 0.6f);
        // The second reading must beat the first by 0.05, so a bar that jumps once and then stands
        // still fails.
        Assert.InRange(barAfterTwo, barAfterOne + 0.05f, 0.8f);
        hands.Wait(1.5f);
        Assert.Equal(heldGlow, glow.color.a);
        Assert.Equal(heldUpdates, progress.Count);
        Assert.Equal(0, handsAnim.timeScale);
        // Her own animation pauses together with the hands.
        Assert.Equal(0, role.mainAnim!.timeScale);
        Assert.Empty(finishes);

        // held until the bar is full, then let go: the hands finish by themselves and the step ends
        hands.Press(layers.mianBuCenter!.position);
        // Ends when the effect is gone or the step has finished, whichever comes first, with the
        // length of the massage animation as the limit.
        Assert.True(hands.WaitUntil(() => tool.Effect is null || finishes.Count > 0, MassageHandsSkeleton.Duration), "the serum did not soak in while held");
        Assert.Equal(1, bar.value, 2);
        hands.Release();
        // No press is made in this wait, so the remaining animation has to run to the finish
        // unaided.
        Assert.True(hands.WaitUntil(() => finishes.Count > 0, MassageHandsSkeleton.Duration), "the massage waited for another press after the bar was full");
        hands.Wait(1);
        // After another second there is still one finish, with a null payload.
        Assert.Equal([null], finishes);
        Assert.Equal(1, glow.color.a, 2);
        // As the glow reaches full alpha, the nose pores have faded to nothing.
        Assert.Equal(0, layers.srBiZiMaoKong!.color.a, 2);
        Assert.Equal(1, progress[^1], 2);
        Assert.Null(tool.Effect);
        Assert.False(ModuleSession.UI.GetUI<Game.Screens.GameUI>()!.animWuXianShou.activeSelf);
    }

    [Fact]
    public void The_scripted_player_gets_through_the_serum()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var tool = Level1AtStep.Enter<JingHuaTool>(s);
        // Play returns null on success, so a failure shows its result in the test output.
        Assert.Null(Level1PlayScript.Serum.Play(hands, tool));
        Assert.True(hands.StepFinished);
    }

    /// <summary>
    /// Drags the tool's working end to the point, requires the drag to succeed, then gives the tool
    /// 0.7 seconds to react before the caller checks it.
    /// </summary>
    private static void Drag(PlayerHands hands, JingHuaTool tool, Vector3 to)
    {
        Assert.Null(hands.DragWorkingEnd(tool, to, frames: 20));
        hands.Wait(0.7f);
    }
}
