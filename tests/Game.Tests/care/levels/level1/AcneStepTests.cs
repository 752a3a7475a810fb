/*
 * Plays the acne step with two different needle cards and follows the needle over the forehead and
 * then the chin. Each area is tried first from just outside its reach and then from just inside,
 * which shows that a near miss is ignored and a hit starts the treatment. The client's time scale
 * marks the order: it falls to 0 between the two areas and returns to 1 when the chin is hit.
 * DragBy makes the drags and Seen reads the picture in a skeleton slot.
 */
using Game.Care.Engine.Autoplay;
using Game.Tests.core.modules;
using Logic.Global;
using Logic.Level1;
using Logic.Level1._RoleController;
using Logic.Level1.HuLiTool;

namespace Game.Tests.care.levels.level1;

public class AcneStepTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_needle_clears_the_forehead_then_the_chin_within_their_reach_and_the_marks_stay(int card)
    {
        using var s = new ModuleSession();
        MiniGameDataModel.CurTotalStarCount = 1000;
        var hands = new PlayerHands(s.Game.Host);
        var finishes = new List<ITuple?>();
        var tool = Level1AtStep.Enter<QuDouTool>(s);
        EventMgr.RegHandler(EStep.OnStepFinish, finishes.Add);
        var role = Role1Controller.Loaded;
        var client = role.mainAnim!;
        var (forehead, chin) = (role.roleLayers.quDouAreaList[0], role.roleLayers.quDouAreaList[1]);

        Assert.Null(new ChooseCard(nameof(QuDouTool), card).Play(hands, tool));
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 5), "the needle never came in");
        Assert.Same(tool.fenCiZhenTool[card], tool.ChosenNeedle!.gameObject);

        // The tip stops 0.15 further below the area than its reach, so the needle must stay
        // draggable and her animation must not start. The next drag ends 0.1 within the reach.
        DragBy(hands, tool, forehead.position + new Vector3(0, -QuDouTool.ForeheadReach - 0.15f, 0));
        Assert.True(tool.IsCanDrag);
        Assert.NotEqual(Role1Acne.Animation, client.AnimationState.GetCurrent(0)?.Animation.Name);

        DragBy(hands, tool, forehead.position + new Vector3(0, -QuDouTool.ForeheadReach + 0.1f, 0));
        Assert.True(hands.WaitUntil(() => client.AnimationState.GetCurrent(0)?.Animation.Name == Role1Acne.Animation, 2), "the forehead did not start");
        Assert.False(tool.IsCanDrag);
        Assert.False(tool.ChosenNeedle.gameObject.activeSelf);
        hands.Wait(0.3f);
        // The tool's own needle is hidden while she is treated, and the chosen one shows in her
        // skeleton's slot instead, for example "needle 2" for card 2.
        Assert.Equal($"needle {card}", Seen(client, Role1Acne.NeedleSlot));
        Assert.Equal(QuDouTool.CloseCameraSize, GameCamera.Current.gameCamera!.orthographicSize, 2);

        Assert.True(hands.WaitUntil(() => client.timeScale == 0, Role1Acne.StopTime + 1), "she never stopped for the chin");
        // At the stop only half the work is done: the forehead already shows marks while the chin
        // still has its pimples.
        Assert.All(Role1Acne.ForeheadSlots, slot => Assert.Equal(Level1CareArt.PimpleMark().name, Seen(client, slot)));
        Assert.All(Role1Acne.ChinSlots, slot => Assert.Equal(Level1CareArt.Pimple().name, Seen(client, slot)));
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 3), "the needle never came back for the chin");
        Assert.True(tool.ChosenNeedle.gameObject.activeSelf);

        DragBy(hands, tool, chin.position + new Vector3(0, -QuDouTool.ChinReach - 0.15f, 0));
        Assert.Equal(0, client.timeScale);
        DragBy(hands, tool, chin.position + new Vector3(0, -QuDouTool.ChinReach + 0.1f, 0));
        Assert.True(hands.WaitUntil(() => client.timeScale == 1, 2), "the chin did not start");
        Assert.Empty(finishes);

        Assert.True(hands.WaitUntil(() => finishes.Count > 0, Role1Acne.Duration), "the step did not finish with her animation");
        hands.Wait(0.5f);
        // The extra half second before this leaves time for a second finish event, which would
        // make the list longer than its one null entry.
        Assert.Equal([null], finishes);
        // Another animation is put on to show that the marks outlast the acne animation that
        // brought them.
        role.SetAnimation(Role1Skeleton.OpeningIdle, true);
        hands.Wait(0.2f);
        Assert.All(Role1Acne.Slots, slot => Assert.Equal(Level1CareArt.PimpleMark().name, Seen(client, slot)));
    }

    /// <summary>
    /// Gives null when the slot, its attachment or its sprite is missing, so a comparison fails
    /// with a readable message instead of an exception.
    /// </summary>
    private static string? Seen(SkeletonAnimation anim, string slot) => anim.Skeleton.FindSlot(slot)?.Attachment?.Sprite?.name;

    /// <summary>Presses on the needle's tip and drags it by hand until the tip would stand at <paramref name="to"/>.</summary>
    private static void DragBy(PlayerHands hands, QuDouTool tool, Vector3 to)
    {
        var from = tool.DragTarget.position;
        hands.Press(from);
        hands.DragTo(to, frames: 20);
        hands.Hold(0.1f);
        hands.Release();
        hands.Wait(0.7f);
    }
}
