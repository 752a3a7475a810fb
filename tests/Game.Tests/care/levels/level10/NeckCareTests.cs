using Game.Care.Engine.Autoplay;
using Logic.Level10;
using Logic.Level10.HuLiTool;

namespace Game.Tests.care.levels.level10;

public class NeckCareTests
{
    private static readonly string[] WhiteRings = Level10Nodes.WhiteHeadRingPaths(BeiMianSkeleton.WhiteHeads.Length);

    /// <summary>The squeezing waits for the pimples the scene holds, not for a fixed four: with a blackhead fewer it still ends.</summary>
    [Fact]
    public void The_neck_step_squeezes_the_pimples_its_scene_holds()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<JiDouTool>();
        var role = Level10Session.Role;
        role.allHeiTouAnim.RemoveAt(1);
        role.allHeiTouOutline.RemoveAt(1);
        Assert.Null(new DragOntoEach(nameof(JiDouTool), WhiteRings).Play(c.Hands, tool));
        Assert.Null(new DragOntoEach(nameof(JiDouTool), Level10Nodes.PimpleRingPaths(BeiMianSkeleton.WhiteHeads.Length, 1), Level10PlayScript.SqueezeHold).Play(c.Hands, tool));
        Assert.Null(new DragOntoEach(nameof(JiDouTool), [Level10Nodes.WipeSpotPath]).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count == 1, BeiMianSkeleton.WipeSeconds + 1), "the step waited for a pimple the scene does not hold");
        Assert.Empty(c.Errors);
    }

    /// <summary>
    /// At 30 frames a second the lancet, taken up as it slides in, crosses the lower white head on its way to the top
    /// one, lances it there and snaps onto it; the player then tries the top one again, and both are lanced (the hand
    /// used to stand waiting with the tool stuck on the lower head).
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void Both_white_heads_are_lanced_at_any_frame_rate_even_when_one_is_taken_on_the_way(int framesPerSecond)
    {
        using var c = new Level10Session();
        c.Session.Game.Host.FrameDelta = 1f / framesPerSecond;
        var tool = c.StartAt<JiDouTool>();
        Assert.Null(new DragOntoEach(nameof(JiDouTool), WhiteRings).Play(c.Hands, tool));
        Assert.All(Level10Session.Role.allBaiTouOutline, ring => Assert.False(ring.activeSelf));
        Assert.Empty(c.Errors);
    }

    /// <summary>The extractor snaps onto a pimple with its drawn loop round the pimple's middle, not beside it.</summary>
    [Fact]
    public void The_extractor_snaps_with_its_loop_centred_on_the_pimple()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<JiDouTool>();
        Assert.Null(new DragOntoEach(nameof(JiDouTool), WhiteRings).Play(c.Hands, tool));
        Assert.Null(new DragOntoEach(nameof(JiDouTool), [Level10Nodes.PimpleRingPaths(1, 0)[0]]).Play(c.Hands, tool));
        var pimple = Level10Session.Role.allBaiTouAnim[0].transform.position;
        var loop = LoopCentre(tool);
        Assert.True(Vector2.Distance(loop, pimple) < 0.03f, $"the extractor's loop sits at {loop}, off the pimple at {pimple}");
    }

    /// <summary>Where the middle of the extractor's loop is drawn, in the world.</summary>
    private static Vector2 LoopCentre(JiDouTool tool)
    {
        var anim = tool.mainAnim!;
        var slot = anim.Skeleton.FindSlot(JiDouToolSkeleton.Spoon)!;
        var picture = Assert.IsType<RegionAttachment>(slot.Attachment);
        var inBone = picture.LocalTransform.MultiplyPoint(new Vector2(0, (Level10NeckArt.LancetHeight / 2f - Level10NeckArt.SpoonCentreY) / 100));
        var at = slot.Bone.LocalToWorld(inBone);
        return anim.transform.TransformPoint(new Vector3(at.x, at.y, 0));
    }

    /// <summary>
    /// Letting go mid-squeeze freezes the pimple and its sound; the bar keeps its fill until the next press; the
    /// finished squeeze leaves the tool back at full size but lower by 0.07 for each second it was held.
    /// </summary>
    [Fact]
    public void A_squeeze_freezes_with_the_finger_up_and_the_tool_ends_lower_by_its_holding()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<JiDouTool>();
        Assert.Null(new DragOntoEach(nameof(JiDouTool), WhiteRings).Play(c.Hands, tool));
        Assert.Null(new DragOntoEach(nameof(JiDouTool), [Level10Nodes.PimpleRingPaths(1, 0)[0]], 0.6f).Play(c.Hands, tool));
        var pimple = Level10Session.Role.allBaiTouAnim[0];
        var squeeze = pimple.AnimationState.GetCurrent(0)!;
        Assert.Equal(PimpleSkeleton.SqueezeWhite, squeeze.Animation.Name);
        var source = AudioMgr.Ins.audioObj!.GetComponents<AudioSource>().Single(s => s.clip == Level10Sounds.Squeeze && s.loop);
        float frozen = squeeze.TrackTime, fill = tool.imgProgress!.fillAmount;
        Assert.InRange(fill, 0.2f, 0.6f);
        c.Hands.Wait(0.8f);
        Assert.Equal(frozen, squeeze.TrackTime);
        Assert.Equal(fill, tool.imgProgress.fillAmount);
        Assert.False(source.isPlaying);

        float yBefore = tool.transform.position.y;
        c.Hands.Press(tool.transform.position);
        Assert.True(c.Hands.WaitUntil(() => squeeze.IsComplete, PimpleSkeleton.SqueezeSeconds), "the squeeze did not resume");
        float held = PimpleSkeleton.SqueezeSeconds - frozen;
        c.Hands.Release();
        Assert.Equal(Vector3.one, tool.transform.localScale);
        // within two frames of sinking: the press and the squeeze's end each fall on a frame
        Assert.InRange(tool.transform.position.y, yBefore - JiDouTool.SinkPerSecond * (held + 1 / 15f), yBefore - JiDouTool.SinkPerSecond * (held - 1 / 15f));
        Assert.False(tool.imgProgress.gameObject.activeInHierarchy);
    }

    public static TheoryData<int, bool> JarCards() => new() { { 0, false }, { 1, true }, { 2, true } };

    /// <summary>The first jar keeps its own lid, band and ointment; any other card swaps the lid and the ointment for its own and drops the band.</summary>
    [Theory]
    [MemberData(nameof(JarCards))]
    public void A_jar_card_dresses_the_jar_in_its_own_lid_and_ointment(int card, bool swapped)
    {
        using var c = new Level10Session();
        var tool = c.StartAt<MoYaoTool>();
        Assert.Null(new ChooseCard(nameof(MoYaoTool), card).Play(c.Hands, tool));
        var jar = tool.mainAnim!.Skeleton;
        Assert.Equal(swapped, jar.FindSlot(OintmentJarSkeleton.LidBand)!.Attachment is null);
        Assert.Equal(Middle(swapped ? MoYaoTool.Numbered(tool.allGaiZi, card + 1) : OwnPicture(tool, OintmentJarSkeleton.LidTop)), Middle(Picture(jar, OintmentJarSkeleton.LidTop)));
        Assert.Equal(Middle(swapped ? MoYaoTool.Numbered(tool.allYaoGao, card + 1) : OwnPicture(tool, OintmentJarSkeleton.Ointment)), Middle(Picture(jar, OintmentJarSkeleton.Ointment)));
    }

    private static Texture2D? Picture(Skeleton skeleton, string slot) => skeleton.FindSlot(slot)!.Attachment?.Sprite?.texture as Texture2D;

    private static Texture2D? OwnPicture(MoYaoTool tool, string slot)
    {
        var data = tool.mainAnim!.skeletonDataAsset!;
        return data.DefaultSkin!.GetAttachment(data.FindSlot(slot)!.Index, slot)?.Sprite?.texture as Texture2D;
    }

    /// <summary>The colour in the middle of a picture: a lid's or an ointment's own colour.</summary>
    private static Color? Middle(Texture2D? picture) => picture?.GetPixel(picture.width / 2, picture.height / 2);

    /// <summary>The pimples fade as the ointment wins, but the step finishes only once the sheet has been peeled off.</summary>
    [Fact]
    public void The_ointment_step_finishes_at_the_peel_not_at_the_painting()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<MoYaoTool>();
        var role = Level10Session.Role;
        Assert.Null(new ChooseCard(nameof(MoYaoTool), 0).Play(c.Hands, tool));
        Assert.Null(new SettleIn(nameof(MoYaoTool), OintmentJarSkeleton.OpenSeconds + 0.3f).Play(c.Hands, tool));
        Assert.Null(new RubLayer(nameof(MoYaoTool), Level10Nodes.OintmentPath, UntilPeel: true).Play(c.Hands, tool));
        Assert.Empty(c.Finishes);
        Assert.All(role.allBaiTouAnim.Concat(role.allHeiTouAnim), p => Assert.Equal(0, p.Skeleton.A, 2));
        Assert.True(role.objYaoGaoFlipGuide!.activeSelf);
        Assert.Null(new TurnPeel(nameof(MoYaoTool)).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count == 1, 2));
        Assert.False(role.objYaoGaoFlipGuide.activeSelf);
    }
}
