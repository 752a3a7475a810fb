/*
 * Checks what a slot shows and how strongly. Alpha and attachment timelines are applied to a
 * skeleton directly or through an AnimationState, and names are resolved first in the current
 * skin, then in the default one. The tests also cover SetAttachment with unknown names, the return
 * to the setup pose and copying a skin.
 */
namespace Engine.Tests.Animation;

public class SlotTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so Face is called again for each.
    /// </summary>
    private readonly SkeletonData _data = TestSkeletons.Face();

    [Theory]
    // clip time, eye alpha
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(1f, 0f)]
    public void An_alpha_timeline_fades_its_slot_only(float time, float alpha)
    {
        var skeleton = new Skeleton(_data);

        // Alpha falls evenly from 1 to 0 within a second, so 0.25 s gives 0.75.
        _data.FindAnimation("fade")!.Apply(skeleton, time);

        Assert.Equal(alpha, skeleton.FindSlot("eye")!.A, 4);
        Assert.Equal(1f, skeleton.FindSlot("eye")!.R);
        Assert.Equal(1f, skeleton.FindSlot("head")!.A);
    }

    [Theory]
    [InlineData(0f, "eye_closed")]
    [InlineData(0.05f, "eye_closed")]
    [InlineData(0.1f, "eye")]
    public void An_attachment_timeline_swaps_what_the_slot_shows(float time, string shown)
    {
        var skeleton = new Skeleton(_data);

        // Attachment keys do not blend: "eye_closed" holds until the next key takes over exactly
        // at 0.1.
        _data.FindAnimation("blink")!.Apply(skeleton, time);

        Assert.Equal(shown, skeleton.FindSlot("eye")!.Attachment!.Name);
    }

    [Fact]
    public void SetAttachment_hides_shows_and_ignores_unknown_names()
    {
        using var host = new HeadlessHost(Path.GetTempPath());
        host.CaptureLog();
        var skeleton = new Skeleton(_data);
        var eye = skeleton.FindSlot("eye")!;

        skeleton.SetAttachment("eye", null);
        Assert.Null(eye.Attachment);
        skeleton.SetAttachment("eye", "eye_closed");
        Assert.Equal("eye_closed", eye.Attachment!.Name);
        skeleton.SetAttachment("eye", "no_such_picture");
        skeleton.SetAttachment("no_such_slot", "eye");
        Assert.Equal("eye_closed", eye.Attachment!.Name);
        // Only the two unknown names warn; hiding with null is a normal request.
        Assert.Equal(2, host.LogLines.Count(l => l.type == LogType.Warning));

        skeleton.SetSlotsToSetupPose();
        Assert.Equal("eye", eye.Attachment!.Name);
    }

    [Fact]
    public void A_skin_is_looked_in_before_the_default_skin()
    {
        var skeleton = new Skeleton(_data);
        var eyeIndex = _data.FindSlot("eye")!.Index;
        // A width of its own tells this attachment apart from the default skin's "eye", though
        // both share the name.
        var wide = new RegionAttachment("eye") { Width = 1 };
        var skin = new Skin("SkinKey_face_client");
        skin.SetAttachment(eyeIndex, "eye", wide);

        skeleton.SetSkin(skin);
        // SetSkin alone must refresh the slot, since no call to the setup pose comes between.
        Assert.Same(wide, skeleton.FindSlot("eye")!.Attachment);
        Assert.Same(_data.DefaultSkin!.GetAttachment(_data.FindSlot("head")!.Index, "head"), skeleton.FindSlot("head")!.Attachment);

        skeleton.SetAttachment("eye", "eye_closed"); // not in the skin: falls back to the default one
        // This height identifies the default skin's "eye_closed".
        Assert.Equal(0.05f, ((RegionAttachment)skeleton.FindSlot("eye")!.Attachment!).Height);
        skeleton.SetSlotsToSetupPose();
        Assert.Same(wide, skeleton.FindSlot("eye")!.Attachment);
    }

    [Fact]
    public void Animation_keys_and_the_setup_pose_find_attachments_through_the_current_skin()
    {
        var skeleton = new Skeleton(_data);
        var state = new AnimationState(_data);
        var eyeIndex = _data.FindSlot("eye")!.Index;
        var swapped = new RegionAttachment("eye") { Width = 1 };
        var skin = new Skin("SkinKey_face_client");
        skin.SetAttachment(eyeIndex, "eye", swapped);
        state.SetAnimation(0, "blink", false);
        // 0.2 s is past the last key at 0.1, so Apply uses the final "eye" key.
        state.Update(0.2f);

        skeleton.SetAttachment("head", null);
        skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
        // Apply comes after the skin change and the reset, so the key's name is looked up in the
        // new skin and its result is the one that stays.
        state.Apply(skeleton);

        Assert.Same(swapped, skeleton.FindSlot("eye")!.Attachment); // the clip ends on "eye": the swapped one
        Assert.Equal("head", skeleton.FindSlot("head")!.Attachment!.Name); // the setup pose opened the closed slot again
        state.SetAnimation(0, "blink", false);
        // An update of 0 keeps the restarted clip at its first key, "eye_closed".
        state.Update(0);
        state.Apply(skeleton);
        Assert.Equal("eye_closed", skeleton.FindSlot("eye")!.Attachment!.Name); // not in the skin: from the default one
    }

    [Fact]
    public void CopySkin_copies_attachments_independently()
    {
        var source = _data.DefaultSkin!;
        var copy = new Skin("copy");

        // The attachments must be cloned along with the skin: the width of 9 set on the copy below
        // must not reach the source, which keeps 0.4.
        copy.CopySkin(source);
        var eyeIndex = _data.FindSlot("eye")!.Index;
        ((RegionAttachment)copy.GetAttachment(eyeIndex, "eye")!).Width = 9;

        Assert.Equal(source.Count, copy.Count);
        Assert.Equal(0.4f, ((RegionAttachment)source.GetAttachment(eyeIndex, "eye")!).Width);
    }
}
