/*
 * Checks the patch steps of care level 1: soaking and laying the pad, peeling the patches and
 * wiping the blackheads, and laying and peeling the mask. Each test enters at its own step, so
 * none relies on another having run. They act through the session's drags or the autoplay moves,
 * which return null on success, and wait on a visible condition before going on, since the tools
 * answer over several frames. State is read from the layer objects, the skeleton's slots, the
 * camera and the shared list of peel pages.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Peel;
using Logic.Global;
using Logic.Level1;
using Logic.Level1.HuLiTool;

namespace Game.Tests.care.levels.level1;

public class PatchStepTests
{
    [Fact]
    public void The_pad_soaks_in_the_bowl_while_she_is_away_and_then_lies_on_her_nose_and_chin_as_her_own_picture()
    {
        using var s = new Level1CareSession();
        var tool = s.StartAt<ReFuTool>();
        var role = Level1CareSession.Role;
        var pad = tool.objReFuMian!;
        // During the soaking she is hidden and the camera is wide, at 18; it comes in to 10 when
        // she returns.
        Assert.False(role.gameObject.activeSelf);
        Assert.Equal(18f, GameCamera.Current.gameCamera!.orthographicSize, 3);
        Assert.Equal(ReFuTool.PadStart, pad.position);

        // Dropped 1.6 above the target, the pad must stay in play and wait for another try.
        s.Drag(tool, tool.objDotLineArea!.position + new Vector3(0, 1.6f, 0));
        s.Hands.Wait(1);
        Assert.True(pad.gameObject.activeSelf);
        s.Drag(tool, tool.objDotLineArea.position);
        Assert.True(s.Hands.WaitUntil(() => role.gameObject.activeSelf && tool.IsCanDrag, 5), "the soaked pad did not come to her face");
        Assert.Equal(10f, GameCamera.Current.gameCamera.orthographicSize, 3);
        var blinks = role.mainAnim!.AnimationState;
        // Track 1 carries the blink. A different entry object on it later proves that a new blink
        // started after she was shown again.
        var lastBlink = blinks.GetCurrent(1);
        Assert.True(s.Hands.WaitUntil(() => blinks.GetCurrent(1) is { } b && b != lastBlink, 4), "back in view, she no longer blinks");

        // Sampled before the drag so that the change in the slot's picture can be seen afterwards.
        var noseBefore = PatchPixel(Role1CareSkeleton.NosePatchSlot);
        s.Drag(tool, Level1CareSession.Layers.srReFuBiZi!.transform.position);
        Assert.True(s.Hands.WaitUntil(() => tool.IsCanDrag && pad.gameObject.activeSelf, 5), "the pad did not come back for the chin");
        Assert.NotEqual(noseBefore, PatchPixel(Role1CareSkeleton.NosePatchSlot));
        // The nose alone does not end the step; the chin must follow.
        Assert.Empty(s.Finishes);
        s.Drag(tool, Level1CareSession.Layers.srReFuXiaBa!.transform.position);
        Assert.True(s.Hands.WaitUntil(() => s.Finishes.Count == 1, 5), "the step did not finish");
        Assert.Null(s.Finishes[0]);
        Assert.True(PatchPixel(Role1CareSkeleton.ChinPatchSlot).a > 0.5f);
        // The patch is drawn in the skeleton's slot, so the layer that marked the drop place stays
        // hidden.
        Assert.False(Level1CareSession.Layers.srReFuBiZi.gameObject.activeSelf);
        Assert.False(Level1CareSession.Layers.srBiZiMaoKong!.gameObject.activeSelf || Level1CareSession.Layers.srXiaBaMaoKong!.gameObject.activeSelf,
            "the pores show before the patches come off them");
    }

    [Fact]
    public void The_patches_peel_off_nose_then_chin_baring_blackheads_that_are_wiped_nose_first_and_the_pores_stay()
    {
        using var s = new Level1CareSession();
        var tool = s.StartAt<QuFenCiTool>();
        var layers = Level1CareSession.Layers;
        // Both patches are already on her face when the level is entered straight at this step.
        Assert.True(layers.srReFuBiZi!.gameObject.activeSelf && layers.srReFuXiaBa!.gameObject.activeSelf);
        Assert.True(s.Hands.WaitUntil(() => layers.srBiZiFenCi!.gameObject.activeSelf, 3), "the nose patch was not offered");
        // The blackheads under a patch appear when that patch is offered, so the chin's must still
        // be hidden while the nose waits.
        Assert.False(layers.srXiaBaFenCi!.gameObject.activeSelf);
        Assert.Null(new TurnPeel(nameof(QuFenCiTool)).Play(s.Hands, tool));
        Assert.True(s.Hands.WaitUntil(() => layers.srXiaBaFenCi.gameObject.activeSelf, 3), "the chin patch was not offered");
        Assert.Null(new TurnPeel(nameof(QuFenCiTool)).Play(s.Hands, tool));
        Assert.True(s.Hands.WaitUntil(() => tool.IsCanDrag, 3), "the wiper did not come");

        Assert.Null(new RubLayer(nameof(QuFenCiTool), Level1Nodes.OnWash(Level1Nodes.NoseBlackheads), UntilGone: true).Play(s.Hands, tool));
        // With the nose clean the wiper stops painting, yet the step stays open until the chin is
        // done.
        Assert.False(tool.GetComponent<Game.Care.Engine.Painting.DrawableExt>()!.canPaint);
        Assert.Empty(s.Finishes);
        Assert.Null(new RubLayer(nameof(QuFenCiTool), Level1Nodes.OnWash(Level1Nodes.ChinBlackheads), UntilGone: true).Play(s.Hands, tool));
        Assert.True(s.Hands.WaitUntil(() => s.Finishes.Count == 1, 2), "the step did not finish");
        // Peeling and wiping remove the patches and blackheads but leave the pores showing.
        Assert.True(layers.srBiZiMaoKong!.gameObject.activeSelf && layers.srXiaBaMaoKong!.gameObject.activeSelf);
    }

    [Fact]
    public void Each_patch_shows_the_hand_sweeping_the_way_it_peels_a_drag_the_other_way_leaves_it_and_the_hand_goes_with_the_patches()
    {
        using var s = new Level1CareSession();
        var tool = s.StartAt<QuFenCiTool>();
        var layers = Level1CareSession.Layers;
        var hand = tool.objSlideHand!;
        var hint = hand.GetComponent<PeelHint>()!;
        // The order matters: the chin patch is offered after the nose patch has come off.
        foreach (var (patch, bared) in new[] { (layers.srReFuBiZi!, layers.srBiZiFenCi!), (layers.srReFuXiaBa!, layers.srXiaBaFenCi!) })
        {
            Assert.True(s.Hands.WaitUntil(() => bared.gameObject.activeSelf && TurnPeel.ReadyPage() is not null, 3), $"{patch.name} was not offered");
            Assert.True(hand.activeSelf, $"{patch.name} waits with no hint to peel it");
            // The list is shared and can hold dead or inactive pages, so the last one both alive
            // and active is taken as the page on offer.
            var peel = TearOffPlus._allTearOffTool.Last(go => go.IsAlive() && go.activeInHierarchy);
            var bounds = patch.bounds;
            // The hint has to start on the left half of the patch and end beyond its right edge.
            Assert.InRange(hint.from.x, bounds.min.x, bounds.center.x);
            Assert.InRange(hint.from.y, bounds.min.y, bounds.max.y);
            Assert.True(hint.to.x > bounds.max.x, "the hint does not sweep across the patch to the right");

            // right to left: the patch stays and the hint still shows
            var from = PlayerHands.ToScreen(hint.from);
            var to = PlayerHands.ToScreen(hint.to);
            // The pointer is driven directly in screen coordinates, which is why both hint ends
            // were converted first.
            s.Hands.Host.Pointer.Press(to);
            s.Hands.Host.Pointer.MoveTo(from, 30);
            s.Hands.Release();
            s.Hands.Wait(1);
            Assert.True(peel.IsAlive() && peel.activeInHierarchy && hand.activeSelf, $"a wrong-way drag took {patch.name} off or the hint away");

            // the drag the hint shows takes it off
            s.Hands.Host.Pointer.Press(from);
            // Goes a fifth beyond the hint's end: from 100 to 200 it stops at 220.
            s.Hands.Host.Pointer.MoveTo(to + (to - from) * 0.2f, 30);
            s.Hands.Release();
            Assert.True(s.Hands.WaitUntil(() => !peel.IsAlive(), 3), $"the drag the hint shows, from {from} to {to}, left {patch.name} on");
        }
        Assert.True(s.Hands.WaitUntil(() => tool.IsCanDrag, 3), "the wiper did not come");
        Assert.False(hand.activeSelf, "the peel hint still shows over the wiping");
    }

    [Fact]
    public void The_mask_is_laid_only_within_reach_of_her_face_and_its_peel_ends_the_step_with_the_redness_and_the_acne_marks_gone()
    {
        using var s = new Level1CareSession();
        var tool = s.StartAt<MianMoTool>();
        var layers = Level1CareSession.Layers;
        var hint = Level1CareSession.Role.ChangeRole.SlideHand!;
        // Switched on by hand, so that finding it off later proves the mask removed it.
        layers.fanHongLian!.gameObject.SetActive(true);
        var point = Level1CareSession.Role.ChangeRole.points!.position;
        Assert.True(s.Hands.WaitUntil(() => tool.IsCanDrag, 3), "the mask did not come");

        // This point lies 0.6 beyond the reach, so the mask must not be laid and stays draggable.
        s.Drag(tool, point + new Vector3(0, -MianMoTool.LayReach - 0.6f, 0));
        s.Hands.Wait(1);
        Assert.True(tool.IsCanDrag);
        Assert.False(hint.activeSelf);
        // The list of pages is shared, so laying the mask is recognised by growth over this count,
        // not by a fixed number.
        int peels = TearOffPlus._allTearOffTool.Count;

        s.Drag(tool, point);
        Assert.True(s.Hands.WaitUntil(() => TearOffPlus._allTearOffTool.Count > peels && !tool.mianMo[0].activeSelf, 3), "the mask was not laid");
        Assert.True(hint.activeSelf);
        Assert.False(layers.fanHongLian.gameObject.activeSelf);
        var skeleton = Level1CareSession.Role.mainAnim!.Skeleton;
        // The acne slots are not emptied but show the healed skin's sprite; an empty slot would
        // give null and fail.
        Assert.All(Role1Acne.Slots, slot => Assert.Equal(Level1CareArt.HealedSkin().name, skeleton.FindSlot(slot)!.Attachment?.Sprite?.name));
        s.Hands.Wait(1);
        // Laying the mask does not finish the step; the peel does.
        Assert.Empty(s.Finishes);
        Assert.Null(new TurnPeel(nameof(MianMoTool)).Play(s.Hands, tool));
        Assert.True(s.Hands.WaitUntil(() => s.Finishes.Count == 1, 2), "the step did not finish");
        Assert.False(hint.activeSelf);
    }

    /// <summary>
    /// Reads the middle pixel of the slot's sprite. The sprite's own rectangle is used because it
    /// may cover part of a larger texture: x 100 and width 40 give column 120. A missing slot or
    /// attachment throws.
    /// </summary>
    private static Color PatchPixel(string slot)
    {
        var sprite = Level1CareSession.Role.mainAnim!.Skeleton.FindSlot(slot)!.Attachment!.Sprite!;
        var r = sprite.textureRect;
        return sprite.texture.GetPixel((int)(r.x + r.width / 2), (int)(r.y + r.height / 2));
    }
}
