/*
 * Drives the playback, slot, skin and fade helpers of SkelAnimExtension on skeletons spawned by
 * TestClients, and checks what the slots show afterwards. Each test opens a GameTestHost first,
 * because playback, delays and fades move on only as frames are stepped. Swapped skins are shared
 * between objects of one name and the copies of swapped-in pictures sit in a static cache, so the
 * order of calls within a test matters.
 */
using Core.Extension;

namespace Game.Tests.core.anim;

public class SkelAnimExtensionTests
{
    /// <summary>
    /// Fails with a null reference when the slot is missing or empty, so it also asserts that
    /// something is shown.
    /// </summary>
    private static Sprite Shown(SkeletonAnimation anim, string slot) => anim.Skeleton.FindSlot(slot)!.Attachment!.Sprite!;

    [Fact]
    public void SetAnimation_plays_a_frozen_skeleton_from_its_start_time_and_each_loop_restarts_there()
    {
        using var game = new GameTestHost();
        var anim = TestClients.Spawn();
        var head = anim.Skeleton.FindBone("head")!;
        // Leaves the time scale at zero, so the test can tell that SetAnimation sets it going
        // again.
        SkelAnimExtension.Pause(anim);

        var entry = SkelAnimExtension.SetAnimation(anim, "talk", isLoop: true, timeState: 0.5f);
        Assert.Equal(1f, anim.timeScale);
        game.StepSeconds(0.25f);
        // A quarter second from a start at 0.5 s is 0.75 s in the clip.
        Assert.Equal(7.5f, head.Rotation, 1);
        game.StepSeconds(0.5f); // 0.75 s played: the second pass is half through
        Assert.Equal(7.5f, head.Rotation, 1);
        Assert.Equal(0.5f, entry.AnimationStart);

        // Pause and Resume return the time scale they leave behind, 0 and 1; the 0.3 s stepped
        // between them must not turn the head.
        Assert.Equal(0f, SkelAnimExtension.Pause(anim));
        game.StepSeconds(0.3f);
        Assert.Equal(7.5f, head.Rotation, 1);
        Assert.Equal(1f, SkelAnimExtension.Resume(anim));
    }

    [Fact]
    public void Completions_and_named_events_come_once_a_pass_at_their_times()
    {
        using var game = new GameTestHost();
        var anim = TestClients.Spawn();
        var entry = SkelAnimExtension.SetAnimation(anim, "talk", isLoop: true, timeState: 0.5f);
        float start = Time.time;
        var completes = new List<float>();
        var stops = new List<float>();
        entry.Complete += _ => completes.Add(Time.time - start);
        entry.Event += (_, e) => { if (e.Name == "stop") stops.Add(Time.time - start); };

        // Stops after the third "stop" at 1.25 s and before a third completion, due at 1.5 s,
        // hence three events but two completions.
        game.StepSeconds(1.4f);

        // a pass runs from 0.5 s to 1 s of the clip: "stop" (at 0.75) a quarter second into each, completion at its end
        Assert.Equal([0.25f, 0.75f, 1.25f], stops, new Within(1 / 60f));
        Assert.Equal([0.5f, 1f], completes, new Within(1 / 60f));
    }

    [Fact]
    public void Swaps_into_different_slots_all_hold_and_a_second_swap_of_one_slot_replaces_the_first()
    {
        using var game = new GameTestHost();
        var anim = TestClients.Spawn();
        SkelAnimExtension.SetAnimation(anim, "idle", true);
        game.Step();

        SkelAnimExtension.ChangeSkin(anim, "eye", TestClients.Picture(10, 6, "blue eye"));
        SkelAnimExtension.ChangeSkin(anim, "mouth", TestClients.Picture(12, 4, "smile"));
        // The idle clip plays on through these frames, so the swaps must survive its updates.
        game.Step(5);
        Assert.Equal("blue eye", Shown(anim, "eye").name);
        Assert.Equal("smile", Shown(anim, "mouth").name);
        Assert.Equal("head", Shown(anim, "head").name);
        // 10 pixels become 0.1 units, a hundred pixels to the unit.
        Assert.Equal(0.1f, ((RegionAttachment)anim.Skeleton.FindSlot("eye")!.Attachment!).Width, 4); // the picture's own size

        SkelAnimExtension.ChangeSkin(anim, "eye", TestClients.Picture(10, 6, "green eye"));
        // No frame is stepped in between: a swap shows at once, and the earlier one in the other
        // slot is kept.
        Assert.Equal("green eye", Shown(anim, "eye").name);
        Assert.Equal("smile", Shown(anim, "mouth").name);

        SkelAnimExtension.ClearCacheSkin(anim);
        SkelAnimExtension.ChangeSkin(anim, "eye", TestClients.Picture(10, 6, "grey eye"));
        Assert.Equal("grey eye", Shown(anim, "eye").name);
        // After the cache is cleared, the next swap starts from the skeleton's own pictures, so
        // the mouth loses its smile and only the eye differs.
        Assert.Equal("mouth", Shown(anim, "mouth").name);
    }

    [Fact]
    public void A_swap_resets_slots_closed_by_hand_and_two_objects_of_one_name_share_a_skin()
    {
        using var game = new GameTestHost();
        // Swapped skins are found by object name, so a name unique to this run keeps swaps made
        // elsewhere out of the test.
        var twin = "twin " + Guid.NewGuid().ToString("N");
        var anim = TestClients.Spawn(twin);
        var other = TestClients.Spawn(twin);
        SkelAnimExtension.CloseSlot(anim, "mouth");
        Assert.Null(anim.Skeleton.FindSlot("mouth")!.Attachment);

        SkelAnimExtension.ChangeSkin(anim, "eye", TestClients.Picture(10, 6, "blue eye"));
        // Only the eye was swapped, yet the mouth closed by hand is back: a swap puts the slots
        // back to what the skin gives them.
        Assert.Equal("mouth", Shown(anim, "mouth").name);

        SkelAnimExtension.ChangeSkin(other, "mouth", TestClients.Picture(12, 4, "smile"));
        // The second object was never given the blue eye; it gets it through the skin shared under
        // the common name.
        Assert.Equal("blue eye", Shown(other, "eye").name);
    }

    [Fact]
    public void The_picture_cache_is_reused_per_object_and_slot_and_released_at_once()
    {
        using var game = new GameTestHost();
        var anim = TestClients.Spawn();
        SkelAnimExtension.ChangeSkin(anim, "eye", TestClients.Picture(10, 6, "blue eye"));
        int slot = anim.Skeleton.FindSlot("eye")!.Data.Index;
        var cached = anim.GetCachedTexture(slot);
        // The slot is drawn from the cached copy and not from the picture that was passed in.
        Assert.Same(cached, Shown(anim, "eye").texture);

        SkelAnimExtension.ChangeSkin(anim, "eye", TestClients.Picture(16, 8, "big eye", red: 10));
        // The second picture is larger, 16 by 8 after 10 by 6, and still goes into the same
        // texture object, which is resized and repainted; the red value of 10 proves that the
        // pixels are the new ones.
        Assert.Same(cached, anim.GetCachedTexture(slot));
        Assert.Equal((16, 8), (cached!.width, cached.height));
        Assert.Equal(10, cached.GetPixel32(3, 3).r);
        SkelAnimExtension.ChangeSkin(anim, "mouth", TestClients.Picture(12, 4, "smile"));
        // One copy for the eye and one for the mouth; the second eye picture added none.
        Assert.Equal(2, SkeletonAnimation.PmaCacheCount);

        SkelAnimExtension.ClearAllPmaCache();
        Assert.Equal(0, SkeletonAnimation.PmaCacheCount);
        Assert.Null(anim.GetCachedTexture(slot));
        var quads = new List<SkeletonQuad>();
        anim.Skeleton.GetQuads(quads);
        Assert.DoesNotContain(quads, q => q.Slot.Data.Name == "eye"); // a released copy is not drawn from stale pixels
    }

    [Fact]
    public void A_delayed_hide_lands_after_its_delay_and_destroying_the_skeleton_first_cancels_it()
    {
        using var game = new GameTestHost();
        var kept = TestClients.Spawn();
        var gone = TestClients.Spawn();
        SkelAnimExtension.HideSlot(kept, "eye", 1.5f);
        SkelAnimExtension.HideSlot(gone, "eye", 1.5f);

        game.StepSeconds(1.4f);
        Assert.Equal("eye", Shown(kept, "eye").name);
        // At 1.4 s the hide is still 0.1 s away; the next 0.3 s carry the game past it.
        EngineObject.Destroy(gone.gameObject);
        game.StepSeconds(0.3f);

        // Hiding puts a fully transparent picture into the slot and does not empty it, unlike
        // CloseSlot.
        Assert.Equal(SkelAnimExtension.TransparentKey, Shown(kept, "eye").name);
        Assert.Equal(0, Shown(kept, "eye").texture.GetPixel32(1, 1).a);
        Assert.Equal("eye", Shown(gone, "eye").name);
        // The one copy belongs to the surviving skeleton; a hide that had still run on the
        // destroyed one would have added a second.
        Assert.Equal(1, SkeletonAnimation.PmaCacheCount);
    }

    [Fact]
    public void A_hide_without_delay_lands_when_the_transparent_picture_arrives()
    {
        using var game = new GameTestHost();
        var anim = TestClients.Spawn();
        SkelAnimExtension.HideSlot(anim, "mouth");
        // Even without a delay the slot is read only after two frames, since the transparent
        // picture has to be loaded first.
        game.Step(2);
        Assert.Equal(SkelAnimExtension.TransparentKey, Shown(anim, "mouth").name);
    }

    [Fact]
    public void Lists_of_slots_act_once_a_name_in_order_of_first_occurrence()
    {
        using var game = new GameTestHost();
        using var dev = new DevEnvironment();
        var anim = TestClients.Spawn();
        SkelAnimExtension.CloseSlot(anim, ["mouth", "eye", "mouth"]);
        SkelAnimExtension.OpenSlot(anim, ["mouth", "eye", "mouth"]);
        // The texts say that a slot has been closed or opened. Six names went in and four lines
        // come out, because the repeated mouth is dropped and the first occurrence sets the order.
        Assert.Equal(
            ["slotName: mouth 已经关闭", "slotName: eye 已经关闭", "slotName: mouth 已经打开", "slotName: eye 已经打开"],
            game.Host.LogLines.Select(l => l.text).Where(t => t.StartsWith("slotName")));
        Assert.Equal("mouth", Shown(anim, "mouth").name);
    }

    [Fact]
    public void A_slot_fade_in_fades_each_named_slot_once_and_its_callback_sees_them_opaque()
    {
        using var game = new GameTestHost();
        using var dev = new DevEnvironment();
        var anim = TestClients.Spawn();
        var eye = anim.Skeleton.FindSlot("eye")!;
        var mouth = anim.Skeleton.FindSlot("mouth")!;
        float seenInCallback = -1;
        var rayMask = UIMgr.Current.objRayMask!;
        // True here and -1 above are values the asserts reject, so a callback that never runs
        // fails the test.
        bool blockedInCallback = true;
        SkelAnimExtension.FadeIn(anim, ["eye", "mouth", "eye"], 1f, () => (seenInCallback, blockedInCallback) = (eye.A, rayMask.activeSelf));

        game.StepSeconds(0.5f);
        Assert.True(rayMask.activeSelf);
        // The range is wide on purpose: it asks only that the fade is under way, not which easing
        // curve it follows.
        Assert.InRange(eye.A, 0.05f, 0.95f);
        Assert.Equal(eye.A, mouth.A);
        game.StepSeconds(0.6f);
        Assert.Equal(1f, seenInCallback);
        // The mask that was up during the fade is already down when the callback runs, so the
        // callback may start something that puts it up again.
        Assert.False(blockedInCallback);
        Assert.Equal(["已淡入槽eye~", "已淡入槽mouth~"], game.Host.LogLines.Select(l => l.text).Where(t => t.StartsWith("已淡入槽")));
    }

    [Fact]
    public void A_slot_fade_out_ends_at_zero_even_when_its_callback_restores_the_slot_and_skips_missing_names()
    {
        using var game = new GameTestHost();
        var anim = TestClients.Spawn();
        var eye = anim.Skeleton.FindSlot("eye")!;
        bool called = false;
        // The callback sets the alpha to 1, so the zero expected below holds only if the end value
        // is written after it.
        SkelAnimExtension.FadeOut(anim, ["eye", "no such slot"], 0.5f, () => { called = true; eye.A = 1; });
        game.StepSeconds(0.6f);
        Assert.True(called);
        Assert.Equal(0f, eye.A);
        // An unknown slot name costs a warning and does not stop the fade of the others.
        Assert.Contains(game.Host.LogLines, l => l.type == LogType.Warning && l.text.Contains("no such slot"));
    }

    [Fact]
    public void A_whole_skeleton_fade_calls_back_on_completion_only()
    {
        using var game = new GameTestHost();
        var done = TestClients.Spawn();
        var stopped = TestClients.Spawn();
        int calls = 0;
        SkelAnimExtension.FadeIn(done, 1f, () => calls++);
        // Steps of 1 and 100 show who called: a total of 1 means only the finished fade did, 101
        // would mean both.
        SkelAnimExtension.FadeOut(stopped, 1f, () => calls += 100);
        // The fade-in makes the skeleton invisible at once, before any frame, so it does not flash
        // at full strength.
        Assert.Equal(0f, done.Skeleton.A);
        game.StepSeconds(0.5f);
        Assert.InRange(stopped.Skeleton.A, 0.05f, 0.95f);
        // Kills the fade halfway; its callback must stay silent for the rest of the run.
        Tween.KillTarget(stopped);
        game.StepSeconds(0.6f);
        Assert.Equal(1f, done.Skeleton.A);
        Assert.Equal(1, calls);
    }

    /// <summary>Development-log lines are written only in the Dev environment.</summary>
    private sealed class DevEnvironment : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the environment from
        /// before the switch to Dev.
        /// </summary>
        private readonly AppEnvironment _was = AppConst.Environment;

        public DevEnvironment() => AppConst.Environment = AppEnvironment.Dev;

        public void Dispose() => AppConst.Environment = _was;
    }

    /// <summary>
    /// Compares times that can only be right to within a frame, since firing is noticed as frames
    /// are stepped.
    /// </summary>
    private sealed class Within(float tolerance) : IEqualityComparer<float>
    {
        /// <summary>
        /// The extra 0.0001 absorbs float rounding at the edge: a tolerance of 1/60 accepts
        /// differences up to about 0.01677.
        /// </summary>
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance + 1e-4f;

        /// <summary>
        /// Values that count as equal must share a hash, and nearness forms no fixed groups, so a
        /// single constant is the one consistent choice.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
